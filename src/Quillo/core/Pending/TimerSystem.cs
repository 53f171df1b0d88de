/*
 * Declares the pending timer system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TimerSystem : ISystem
{
    public TimerSystem(Contexts contexts) { }
}
