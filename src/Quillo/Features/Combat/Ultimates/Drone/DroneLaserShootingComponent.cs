using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser drone fires at visible cars within <c>AttackRadius</c> every <c>ShotDelay</c>.</summary>
[Game]
public sealed class DroneLaserShootingComponent : IComponent
{
    public float AttackRadius;
    public float ShotDelay;
    public float DelayTimer;
}
