/*
 * Provides a Pending-marked system whose constructor begins no movement in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerStartMovingSystem : ISystem
{
    public DroneFreezerStartMovingSystem(Contexts contexts) { }
}
