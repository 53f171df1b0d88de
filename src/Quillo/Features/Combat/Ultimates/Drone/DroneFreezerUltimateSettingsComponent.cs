using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer-drone settings of the owner's level; move to the drone at launch.</summary>
[Game]
public sealed class DroneFreezerUltimateSettingsComponent : IComponent
{
    public float Speed;
    public float FreezingTime;
    public float FreezingRadius;
    public float Damage;
    public float RamDamage;
}
