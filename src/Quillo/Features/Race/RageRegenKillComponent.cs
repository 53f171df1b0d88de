using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Race;

/// <summary>Rage gained for kills, one entry per body-kit level.</summary>
[Game]
public sealed class RageRegenKillComponent : IComponent
{
    public List<RageRegenKillCoefficient>? rageRegenDamageCoefficients;
}
