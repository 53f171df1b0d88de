using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Flame-thrower ultimate levels, one <c>FlameThrower</c> record per level.</summary>
[Game]
public sealed class FlameThrowerUltimateComponent : IComponent
{
    public List<FlameThrowerComponent>? Ultimates;
}
