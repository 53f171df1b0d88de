using Quillo.Ecs.Markers;
using Quillo.Features.Seasons.Config;

namespace Quillo.Ecs.Game;

/// <summary>The season day's global mission task.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class GlobalTaskComponent : IComponent
{
    public SCRSeasonDayItemConfig.GlobalMissionTask? globalTask;
}
