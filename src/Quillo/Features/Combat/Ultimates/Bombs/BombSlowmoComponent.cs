/*
 * Holds the slow-motion bomb's settings on the caster; BombSlowmoInitializationSystem reads
 * Pattern to launch it, and BombSlowmoController reads the radius, times and damages on a hit.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Physics;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Slow-motion bomb ultimate at the car's level: launch template, slow-down, radius, damages.</summary>
[Game]
public sealed class BombSlowmoComponent : IComponent
{
    public BombVelcroComponent.Vector3 Direction;
    public float CurrentLifeTime;
    public float NeedForceTime;
    public float NeedSlowmoTime;
    public float PercentMinusAcceleration;
    public float BombRadius;
    public Rigidbody? Rigid;
    public float BombForce;
    public string? Pattern;
    public float ExplosionDamage;
    /// <summary>
    /// Passed to the field and also, with NeedSlowmoTime, to the caster's ram damage multiplier.
    /// </summary>
    public float ExtraRamDamage;
}
