using System.Numerics;
using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Spawn order for an enemy car: level entry, position, heading.</summary>
[Game]
public sealed class CreateEnemyComponent : IComponent
{
    public SCRBaseLevelConfig.LevelEnemy enemy;
    public Vector3 pos;
    public Vector3 dir;
}
