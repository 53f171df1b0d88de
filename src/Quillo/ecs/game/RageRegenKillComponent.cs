using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Rage gained for kills, one entry per body-kit level.</summary>
[Game]
public sealed class RageRegenKillComponent : IComponent
{
    public List<RageRegenKillCoefficient>? rageRegenDamageCoefficients;
}
