/*
 * Provides a Pending-marked system with no movement fields or contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportMovingSystem : ISystem
{
    public DroneTeleportMovingSystem(Contexts contexts) { }
}
