/*
 * Declares a stateless ISystem whose constructor selects no target from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserTargetTrackingSystem : ISystem
{
    public DroneLaserTargetTrackingSystem(Contexts contexts) { }
}
