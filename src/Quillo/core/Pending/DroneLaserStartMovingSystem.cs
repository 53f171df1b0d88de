/*
 * Provides a Pending-marked system; its constructor leaves movement state untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserStartMovingSystem : ISystem
{
    public DroneLaserStartMovingSystem(Contexts contexts) { }
}
