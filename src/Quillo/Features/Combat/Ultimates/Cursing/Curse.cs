using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>One caster's curse on a car: its whole damage is dealt evenly over its duration.</summary>
public sealed class Curse
{
    private float _timer;
    private readonly float _totalDamage;
    private float _damageCounter;

    public Curse(float damagePerSecond, float duration, GameEntity caster)
    {
        DamagePerSecond = damagePerSecond;
        // A curse always lasts a little, so ratios over its duration never divide by zero.
        Duration = duration == 0f ? float.Epsilon : duration;
        Caster = caster;
        _totalDamage = damagePerSecond * duration;
    }

    /// <summary>A fresh copy: same rate, duration and caster, timer and damage counter at zero.</summary>
    public Curse(Curse other)
    {
        DamagePerSecond = other.DamagePerSecond;
        Duration = other.Duration;
        Caster = other.Caster;
        _totalDamage = DamagePerSecond * Duration;
    }

    public float DamagePerSecond { get; }
    public float Duration { get; }
    public GameEntity Caster { get; }

    public float TimeLeft => MathF.Max(0f, Duration - _timer);
    public float DamageLeft => MathF.Max(0f, _totalDamage - _damageCounter);

    public void IncrementTimer(float value) => _timer += value;
    public void IncrementDamageCounter(float value) => _damageCounter += value;
}
