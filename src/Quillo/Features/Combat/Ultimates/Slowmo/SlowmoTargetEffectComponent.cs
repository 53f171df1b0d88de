using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>Slow-motion look on a target, seconds left.</summary>
[Game]
public sealed class SlowmoTargetEffectComponent : IComponent
{
    public float Time;
}
