/*
 * Supplies a stateless ISystem whose constructor updates no positions.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserMovingSystem : ISystem
{
    public DroneLaserMovingSystem(Contexts contexts) { }
}
