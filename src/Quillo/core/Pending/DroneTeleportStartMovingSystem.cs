/*
 * Supplies a sealed system whose construction triggers no movement or events.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportStartMovingSystem : ISystem
{
    public DroneTeleportStartMovingSystem(Contexts contexts) { }
}
