using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Slow-motion bomb ultimate levels, one <c>BombSlowmo</c> record per level.</summary>
[Game]
public sealed class BombSlowmoUltimateComponent : IComponent
{
    public List<BombSlowmoComponent>? ultimates;
}
