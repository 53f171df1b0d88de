using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rage gained per damage dealt, one entry per ultimate level.</summary>
[Game]
public sealed class RageRegenDamageComponent : IComponent
{
    public List<RageRegenDamageCoefficient>? rageRegenDamageCoefficients;
}
