using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>The arena's enemy cars, one wave entry per configured wave.</summary>
[Game]
[Unique]
public sealed class ArenaEnemiesComponent : IComponent
{
    public List<ArenaEnemiesComponent.Wave>? waves;

    /// <summary>The enemy cars of one arena wave, in the order in which they were created.</summary>
    public struct Wave
    {
        public List<GameEntity>? entities;
    }
}
