/*
 * Declares a sealed system that holds no readiness flag or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerReadySystem : ISystem
{
    public DroneFreezerReadySystem(Contexts contexts) { }
}
