/*
 * Supplies a sealed system whose constructor accepts contexts and returns immediately.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaRamsterSystem : ISystem
{
    public ArenaRamsterSystem(Contexts contexts) { }
}
