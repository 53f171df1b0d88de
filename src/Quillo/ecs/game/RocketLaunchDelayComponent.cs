using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI delay, counted down to zero and then removed.</summary>
[Game]
public sealed class RocketLaunchDelayComponent : IComponent
{
    public float delay;
}
