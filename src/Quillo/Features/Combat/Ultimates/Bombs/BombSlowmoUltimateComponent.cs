using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Slow-motion bomb ultimate levels, one <c>BombSlowmo</c> record per level.</summary>
[Game]
public sealed class BombSlowmoUltimateComponent : IComponent
{
    public List<BombSlowmoComponent>? ultimates;
}
