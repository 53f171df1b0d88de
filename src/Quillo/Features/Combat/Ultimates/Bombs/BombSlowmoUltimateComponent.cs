using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>Slow-motion bomb ultimate levels, one <c>BombSlowmo</c> record per level.</summary>
[Game]
public sealed class BombSlowmoUltimateComponent : IComponent
{
    public List<BombSlowmoComponent>? ultimates;
}
