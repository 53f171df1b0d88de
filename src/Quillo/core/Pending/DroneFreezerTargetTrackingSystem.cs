/*
 * Declares an ISystem that retains no target or contexts after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerTargetTrackingSystem : ISystem
{
    public DroneFreezerTargetTrackingSystem(Contexts contexts) { }
}
