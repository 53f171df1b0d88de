using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Spike ultimate levels, one <c>GolographicSpike</c> record per level.</summary>
[Game]
public sealed class GolographicSpikeUltimateComponent : IComponent
{
    public List<GolographicSpikeComponent>? ultimate;
}
