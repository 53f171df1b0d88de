using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Index of the arena wave now running, from 0.</summary>
[Game]
[Unique]
public sealed class ArenaWaveComponent : IComponent
{
    public int currentWave;
}
