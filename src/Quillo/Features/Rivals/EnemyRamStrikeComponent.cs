using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Enemy ram strike: recharge time and its timer.</summary>
[Game]
public sealed class EnemyRamStrikeComponent : IComponent
{
    public float rechargeTime;
    public float currentTime;
}
