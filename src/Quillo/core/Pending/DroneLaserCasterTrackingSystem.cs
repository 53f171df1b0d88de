/*
 * Defines a Pending-marked system with an empty constructor and no caster field.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserCasterTrackingSystem : ISystem
{
    public DroneLaserCasterTrackingSystem(Contexts contexts) { }
}
