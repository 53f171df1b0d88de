using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Spike ultimate levels, one <c>GolographicSpike</c> record per level.</summary>
[Game]
public sealed class GolographicSpikeUltimateComponent : IComponent
{
    public List<GolographicSpikeComponent>? ultimate;
}
