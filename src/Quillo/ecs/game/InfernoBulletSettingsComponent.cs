using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
