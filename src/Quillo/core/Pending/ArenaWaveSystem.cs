/*
 * Declares a Pending-marked system whose constructor starts no wave or timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaWaveSystem : ISystem
{
    public ArenaWaveSystem(Contexts contexts) { }
}
