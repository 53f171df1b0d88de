using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Harpoon ultimate levels, one <c>HarpoonUltimate</c> record per level.</summary>
[Game]
public sealed class HarpoonUltimateLevelsComponent : IComponent
{
    public List<HarpoonUltimateComponent> Ultimates = new();
}
