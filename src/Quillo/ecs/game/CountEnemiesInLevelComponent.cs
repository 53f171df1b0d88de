using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Number of enemies to kill in the level, for the kill counter.</summary>
[Game]
[Unique]
public sealed class CountEnemiesInLevelComponent : IComponent
{
    public int countEnemies;
}
