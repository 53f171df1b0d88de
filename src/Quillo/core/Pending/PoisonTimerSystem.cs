/*
 * Declares the pending poison timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PoisonTimerSystem : ISystem
{
    public PoisonTimerSystem(Contexts contexts) { }
}
