using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Inferno-gun ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class InfernoGunComponent : IComponent
{
    public float damage;
    public float delayShooting;
    public float shootDistance;
    public float currentTimeShoot;
    public float Speed;
    public float BurningDamage;
    public float BurningTime;
    public float PuddleDamage;
    public float PuddleHealCount;
}
