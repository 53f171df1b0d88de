/*
 * Declares the pending slowmo timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TimerSlowmoSystem : ISystem
{
    public TimerSlowmoSystem(Contexts contexts) { }
}
