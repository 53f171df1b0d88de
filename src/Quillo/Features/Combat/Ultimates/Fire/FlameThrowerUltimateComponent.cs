using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Flame-thrower ultimate levels, one <c>FlameThrower</c> record per level.</summary>
[Game]
public sealed class FlameThrowerUltimateComponent : IComponent
{
    public List<FlameThrowerComponent>? Ultimates;
}
