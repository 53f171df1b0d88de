using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>Slow-motion ultimate settings, one element per ultimate level.</summary>
[Game]
public sealed class SlowmoUltimateComponent : IComponent
{
    public List<SlowmoUltimate>? slowmoUltimate;
}
