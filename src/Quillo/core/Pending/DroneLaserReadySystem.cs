/*
 * Defines a Pending-marked system; constructing it changes no state in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneLaserReadySystem : ISystem
{
    public DroneLaserReadySystem(Contexts contexts) { }
}
