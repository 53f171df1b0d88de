using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Enemy ram strike: recharge time and its timer.</summary>
[Game]
public sealed class EnemyRamStrikeComponent : IComponent
{
    public float rechargeTime;
    public float currentTime;
}
