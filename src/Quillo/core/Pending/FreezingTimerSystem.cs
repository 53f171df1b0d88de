/*
 * Declares the pending freezing timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FreezingTimerSystem : ISystem
{
    public FreezingTimerSystem(Contexts contexts) { }
}
