using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Arena;

/// <summary>Index of the arena wave now running, from 0.</summary>
[Game]
[Unique]
public sealed class ArenaWaveComponent : IComponent
{
    public int currentWave;
}
