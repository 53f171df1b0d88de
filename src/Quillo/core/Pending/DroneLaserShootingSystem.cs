/*
 * Declares a Pending-marked ISystem whose construction fires nothing and keeps nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserShootingSystem : ISystem
{
    public DroneLaserShootingSystem(Contexts contexts) { }
}
