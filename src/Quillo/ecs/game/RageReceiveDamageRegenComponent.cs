using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage gained per damage taken, one entry per ultimate level.</summary>
[Game]
public sealed class RageReceiveDamageRegenComponent : IComponent
{
    public List<float>? rageReceiveDamageCoefficients;
}
