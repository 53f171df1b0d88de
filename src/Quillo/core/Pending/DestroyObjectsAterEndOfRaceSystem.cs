/*
 * Defines a Pending-marked system; constructing it destroys nothing in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DestroyObjectsAterEndOfRaceSystem : ISystem
{
    public DestroyObjectsAterEndOfRaceSystem(Contexts contexts) { }
}
