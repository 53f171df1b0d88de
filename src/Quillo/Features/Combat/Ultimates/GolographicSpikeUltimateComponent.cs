using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Spike ultimate levels, one <c>GolographicSpike</c> record per level.</summary>
[Game]
public sealed class GolographicSpikeUltimateComponent : IComponent
{
    public List<GolographicSpikeComponent>? ultimate;
}
