using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Index of the arena wave now running, from 0.</summary>
[Game]
[Unique]
public sealed class ArenaWaveComponent : IComponent
{
    public int currentWave;
}
