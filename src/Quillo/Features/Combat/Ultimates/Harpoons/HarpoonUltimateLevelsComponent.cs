using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>Harpoon ultimate levels, one <c>HarpoonUltimate</c> record per level.</summary>
[Game]
public sealed class HarpoonUltimateLevelsComponent : IComponent
{
    public List<HarpoonUltimateComponent> Ultimates = new();
}
