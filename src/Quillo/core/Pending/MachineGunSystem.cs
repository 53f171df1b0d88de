/*
 * Declares the pending machine gun system, whose constructor leaves the contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MachineGunSystem : ISystem
{
    public MachineGunSystem(Contexts contexts) { }
}
