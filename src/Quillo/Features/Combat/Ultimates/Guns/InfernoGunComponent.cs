/*
 * Carries the numbers that InfernoGunSystem paces shots by and InfernoShootSystem launches shells
 * with.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Inferno-gun ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class InfernoGunComponent : IComponent
{
    public float damage;
    public float delayShooting;
    public float shootDistance;
    /// <summary>
    /// Seconds gathered towards the next shot; InfernoGunSystem adds frame time and zeroes it on
    /// firing.
    /// </summary>
    public float currentTimeShoot;
    public float Speed;
    public float BurningDamage;
    public float BurningTime;
    public float PuddleDamage;
    public float PuddleHealCount;
}
