using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>Harpoon ultimate levels, one <c>HarpoonUltimate</c> record per level.</summary>
[Game]
public sealed class HarpoonUltimateLevelsComponent : IComponent
{
    public List<HarpoonUltimateComponent> Ultimates = new();
}
