using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Season AI delay, counted down to zero and then removed.</summary>
[Game]
public sealed class RocketLaunchDelayComponent : IComponent
{
    public float delay;
}
