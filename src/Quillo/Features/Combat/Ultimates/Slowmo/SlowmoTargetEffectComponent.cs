using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>Slow-motion look on a target, seconds left.</summary>
[Game]
public sealed class SlowmoTargetEffectComponent : IComponent
{
    public float Time;
}
