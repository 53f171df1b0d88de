using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy spawns pool object <c>throwObj</c> at an offset every cycle, with damage.</summary>
[Game]
public sealed class EnemyBombardierPattern : IComponent
{
    public int damage;
    public float cycleTime;
    public float currentTime;
    public string? throwObj;
    public Vector3 offset;
}
