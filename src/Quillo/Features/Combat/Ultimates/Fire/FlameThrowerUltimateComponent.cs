using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Flame-thrower ultimate levels, one <c>FlameThrower</c> record per level.</summary>
[Game]
public sealed class FlameThrowerUltimateComponent : IComponent
{
    public List<FlameThrowerComponent>? Ultimates;
}
