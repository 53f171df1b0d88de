/*
 * Declares a stateless, Pending-marked system; constructing it does not touch contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AITeleportingSystem : ISystem
{
    public AITeleportingSystem(Contexts contexts) { }
}
