/*
 * Declares the pending flame thrower timer system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FlameThrowerTimerSystem : ISystem
{
    public FlameThrowerTimerSystem(Contexts contexts) { }
}
