/*
 * Declares a Pending-marked system type that carries no state between uses.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRamsterRunningSystem : ISystem
{
    public ArenaRamsterRunningSystem(Contexts contexts) { }
}
