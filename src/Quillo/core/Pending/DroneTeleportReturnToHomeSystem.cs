/*
 * Declares a Pending-marked ISystem whose constructor does not read contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportReturnToHomeSystem : ISystem
{
    public DroneTeleportReturnToHomeSystem(Contexts contexts) { }
}
