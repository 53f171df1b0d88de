using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Rage gained per damage taken, one entry per ultimate level.</summary>
[Game]
public sealed class RageReceiveDamageRegenComponent : IComponent
{
    public List<float>? rageReceiveDamageCoefficients;
}
