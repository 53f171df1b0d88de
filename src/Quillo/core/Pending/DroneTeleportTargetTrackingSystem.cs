/*
 * Defines a Pending-marked system that keeps no tracked target in its instance.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneTeleportTargetTrackingSystem : ISystem
{
    public DroneTeleportTargetTrackingSystem(Contexts contexts) { }
}
