using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Flames burning the car, each with damage rate, duration and caster.</summary>
[Game]
public sealed class BurningComponent : IComponent
{
    public List<BurningComponent.Flame> Flames = new();

    /// <summary>A flame from the same caster at the same rate takes the old one's place, restarting its timers.</summary>
    public void AddFlame(Flame flame)
    {
        for (var i = 0; i < Flames.Count; i++)
        {
            var held = Flames[i];
            if (ReferenceEquals(held.Caster, flame.Caster) && held.DamagePerSeconds == flame.DamagePerSeconds)
            {
                Flames[i] = flame;
                return;
            }
        }

        Flames.Add(flame);
    }

    /// <summary>The longest time left among the flames, 0 when nothing burns.</summary>
    public float GetBurningDuration()
    {
        var longest = 0f;
        foreach (var flame in Flames)
            longest = MathF.Max(longest, flame.TimeLeft);
        return longest;
    }

    public float GetTotalDamagePerSeconds()
    {
        var total = 0f;
        foreach (var flame in Flames)
            total += flame.DamagePerSeconds;
        return total;
    }

    /// <summary>One flame burning a car: its whole damage is dealt evenly over its duration.</summary>
    public sealed class Flame
    {
        private float timer;
        private float damageCounter;
        private readonly float totalDamage;

        public Flame(float damagePerSeconds, float duration, GameEntity caster)
        {
            DamagePerSeconds = damagePerSeconds;
            Duration = duration;
            Caster = caster;
            totalDamage = damagePerSeconds * duration;
        }

        public float DamagePerSeconds { get; }
        public float Duration { get; }
        public GameEntity Caster { get; }

        public float TimeLeft => MathF.Max(0f, Duration - timer);
        public float TimeLeftRatio => Duration > 0f ? Math.Clamp(TimeLeft / Duration, 0f, 1f) : 0f;
        public float DamageLeft => MathF.Max(0f, totalDamage - damageCounter);

        public void IncrementTimer(float value) => timer += value;
        public void IncrementDamageCounter(float value) => damageCounter += value;
    }
}
