using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season AI delay, counted down to zero and then removed.</summary>
[Game]
public sealed class RocketLaunchDelayComponent : IComponent
{
    public float delay;
}
