using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>Per-level settings of the wrath-of-Ra ultimate, one record per level.</summary>
[Game]
public sealed class WrathOfRaUltimateComponent : IComponent
{
    public List<WrathOfRaComponent> ultimates = new();
}
