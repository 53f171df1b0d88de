using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser-drone settings of the owner's level; move to the drone at launch.</summary>
[Game]
public sealed class DroneLaserUltimateSettingsComponent : IComponent
{
    public float Damage;
    public float ShotDelay;
    public float AttackRadius;
    public float LifeTime;
    public float Speed;
}
