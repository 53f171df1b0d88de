using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage gained per damage dealt, one entry per ultimate level.</summary>
[Game]
public sealed class RageRegenDamageComponent : IComponent
{
    public List<RageRegenDamageCoefficient>? rageRegenDamageCoefficients;
}
