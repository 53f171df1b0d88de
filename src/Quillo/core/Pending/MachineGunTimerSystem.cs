/*
 * Declares the pending machine gun timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MachineGunTimerSystem : ISystem
{
    public MachineGunTimerSystem(Contexts contexts) { }
}
