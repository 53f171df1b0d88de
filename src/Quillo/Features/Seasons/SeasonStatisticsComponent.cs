using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>A car's season race result: finish time, place, kills.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class SeasonStatisticsComponent : IComponent
{
    public float timer;
    public int position;
    public int countKill;
}
