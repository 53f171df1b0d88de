/*
 * Provides a Pending-marked system whose construction moves nothing and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerMovingSystem : ISystem
{
    public DroneFreezerMovingSystem(Contexts contexts) { }
}
