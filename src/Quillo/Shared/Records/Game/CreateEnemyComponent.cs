using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Spawn order for an enemy car: level entry, position, heading.</summary>
[Game]
public sealed class CreateEnemyComponent : IComponent
{
    public SCRBaseLevelConfig.LevelEnemy enemy;
    public Vector3 pos;
    public Vector3 dir;
}
