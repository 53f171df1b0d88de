using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Inferno-gun shot settings: flight time, speed, damage, burning.</summary>
[Game]
public sealed class InfernoBulletSettingsComponent : IComponent
{
    public float FlightTime;
    public float Speed;
    public float Damage;
    public float BurningDamage;
    public float BurningTime;
}
