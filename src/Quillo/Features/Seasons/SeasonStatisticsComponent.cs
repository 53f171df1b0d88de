using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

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
