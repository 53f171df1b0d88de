using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Per-level settings of the vampire ultimate, one record per level.</summary>
[Game]
public sealed class VampireUltimateComponent : IComponent
{
    public List<VampireComponent> ultimates = new();
}
