using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Poisons acting on an entity, one per caster and damage rate.</summary>
[Game]
public sealed class PoisonComponent : IComponent
{
    public List<PoisonComponent.Poison> Poisons = new();

    /// <summary>A poison from the same caster at the same rate takes the old one's place.</summary>
    public void AddPoison(Poison poison)
    {
        for (var i = 0; i < Poisons.Count; i++)
        {
            var held = Poisons[i];
            if (ReferenceEquals(held.Caster, poison.Caster) && held.DamagePerSecond == poison.DamagePerSecond)
            {
                Poisons[i] = poison;
                return;
            }
        }

        Poisons.Add(poison);
    }

    /// <summary>One source's poison: its whole damage is dealt evenly over its duration.</summary>
    public sealed class Poison
    {
        private float _timer;
        private readonly float _totalDamage;
        private float _damageCounter;
        private float _damageLeft;

        public Poison(float damagePerSecond, float duration, GameEntity caster)
        {
            DamagePerSecond = damagePerSecond;
            Duration = duration;
            Caster = caster;
            _totalDamage = damagePerSecond * duration;
            _damageLeft = _totalDamage;
        }

        public float DamagePerSecond { get; }
        public float Duration { get; }
        public GameEntity Caster { get; }

        public float TimeLeft => MathF.Max(0f, Duration - _timer);
        public float TimeLeftRatio => Duration > 0f ? Math.Clamp(TimeLeft / Duration, 0f, 1f) : 0f;
        public float DamageLeft => _damageLeft;

        public void IncrementTimer(float value) => _timer += value;

        public void IncrementDamageCounter(float value)
        {
            _damageCounter += value;
            _damageLeft = MathF.Max(0f, _totalDamage - _damageCounter);
        }
    }
}
