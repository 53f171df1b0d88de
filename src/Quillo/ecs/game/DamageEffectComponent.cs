using Quillo.Ecs.Markers;
using Quillo.Progress;

namespace Quillo.Ecs.Game;

/// <summary>Car's damage particle effects, switched by health range.</summary>
[Game]
public sealed class DamageEffectComponent : IComponent
{
    public DamageEffectStates? damageEffect;
}
