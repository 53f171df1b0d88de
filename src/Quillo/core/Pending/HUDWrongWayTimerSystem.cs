/*
 * Declares the pending HUD wrong-way timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HUDWrongWayTimerSystem : ISystem
{
    public HUDWrongWayTimerSystem(Contexts contexts) { }
}
