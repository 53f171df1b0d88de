using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Progress;

namespace Quillo.Shared.Records.Game;

/// <summary>Car's damage particle effects, switched by health range.</summary>
[Game]
public sealed class DamageEffectComponent : IComponent
{
    public DamageEffectStates? damageEffect;
}
