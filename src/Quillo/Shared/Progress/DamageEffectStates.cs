using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Progress;

/// <summary>The player car's smoke and fire: each effect emits while the car's health lies in its band.</summary>
public class DamageEffectStates : Behaviour
{
    public List<DamageEffect> damageEffect = new();

    /// <summary>
    /// Switches each effect's emission on exactly while <paramref name="healthPercent"/> (of the maximum health) is at
    /// least its <see cref="DamageEffect.minValue"/> and below its <see cref="DamageEffect.maxMalue"/>.
    /// </summary>
    public void SetHealthPercent(float healthPercent)
    {
        foreach (var effect in damageEffect)
        {
            if (effect?.particle is { } particle)
            {
                particle.emissionEnabled = healthPercent >= effect.minValue && healthPercent < effect.maxMalue;
            }
        }
    }

    /// <summary>One effect and the health band, in percent, in which it emits.</summary>
    public class DamageEffect
    {
        public float minValue;
        public float maxMalue;
        public ParticleSystem? particle;
    }
}
