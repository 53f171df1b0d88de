/*
 * Declares a sealed ISystem; constructing it sends nothing to a home position.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportMovingToHomeSystem : ISystem
{
    public DroneTeleportMovingToHomeSystem(Contexts contexts) { }
}
