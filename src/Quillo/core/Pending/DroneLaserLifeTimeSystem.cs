/*
 * Declares a Pending-marked system that stores no lifetime value or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserLifeTimeSystem : ISystem
{
    public DroneLaserLifeTimeSystem(Contexts contexts) { }
}
