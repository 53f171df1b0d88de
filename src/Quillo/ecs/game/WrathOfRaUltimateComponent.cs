using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Per-level settings of the wrath-of-Ra ultimate, one record per level.</summary>
[Game]
public sealed class WrathOfRaUltimateComponent : IComponent
{
    public List<WrathOfRaComponent> ultimates = new();
}
