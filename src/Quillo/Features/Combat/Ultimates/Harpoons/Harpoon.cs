using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>One harpoon hook on a car: its whole damage is dealt evenly over its duration.</summary>
public sealed class Harpoon
{
    private float _timer;
    private readonly float _totalDamage;
    private float _damageCounter;

    public Harpoon(float damagePerSecond, float duration, float radius, GameEntity caster,
        HarpoonProjectileController? harpoonProjectile)
    {
        DamagePerSecond = damagePerSecond;
        // A hook always lasts a little, so ratios over its duration never divide by zero.
        Duration = duration == 0f ? float.Epsilon : duration;
        Radius = radius;
        Caster = caster;
        HarpoonProjectile = harpoonProjectile;
        _totalDamage = damagePerSecond * duration;
    }

    /// <summary>A fresh copy: same hook, timer and damage counter at zero.</summary>
    public Harpoon(Harpoon other)
    {
        DamagePerSecond = other.DamagePerSecond;
        Duration = other.Duration;
        Radius = other.Radius;
        Caster = other.Caster;
        HarpoonProjectile = other.HarpoonProjectile;
        _totalDamage = DamagePerSecond * Duration;
    }

    public float DamagePerSecond { get; }
    public float Duration { get; }
    /// <summary>Metres around the hooked car within which lightning reaches other cars.</summary>
    public float Radius { get; }
    public GameEntity Caster { get; }
    public HarpoonProjectileController? HarpoonProjectile { get; }

    public float TimeLeft => MathF.Max(0f, Duration - _timer);
    public float DamageLeft => MathF.Max(0f, _totalDamage - _damageCounter);

    public void IncrementTimer(float value) => _timer += value;
    public void IncrementDamageCounter(float value) => _damageCounter += value;
}
