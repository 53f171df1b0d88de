using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Vampire;

/// <summary>Per-level settings of the vampire ultimate, one record per level.</summary>
[Game]
public sealed class VampireUltimateComponent : IComponent
{
    public List<VampireComponent> ultimates = new();
}
