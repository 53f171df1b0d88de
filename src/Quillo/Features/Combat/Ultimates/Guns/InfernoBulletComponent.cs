using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Inferno-gun shot in flight: damage values, flight timer, launch point and velocity.</summary>
[Game]
public sealed class InfernoBulletComponent : IComponent
{
    public float InstantDamage;
    public float BurningDamage;
    public float BurningDuration;
    public float PuddleDamage;
    public float PuddleHealCount;
    public float FlightTimer;
    public Vector3 StartPoint;
    public Vector3 InitialVelocity;
    public float LifeTime;
}
