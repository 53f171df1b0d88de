using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Number of enemies to kill in the level, for the kill counter.</summary>
[Game]
[Unique]
public sealed class CountEnemiesInLevelComponent : IComponent
{
    public int countEnemies;
}
