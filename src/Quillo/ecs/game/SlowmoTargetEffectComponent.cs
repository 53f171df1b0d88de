using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Slow-motion look on a target, seconds left.</summary>
[Game]
public sealed class SlowmoTargetEffectComponent : IComponent
{
    public float Time;
}
