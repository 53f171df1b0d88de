/*
 * Carries a mission task from the season day configuration as a unique game record.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Seasons.Config;

namespace Quillo.Shared.Records.Game;

/// <summary>The season day's global mission task.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class GlobalTaskComponent : IComponent
{
    /// <summary>
    /// Null until assigned, so check before use.
    /// </summary>
    public SCRSeasonDayItemConfig.GlobalMissionTask? globalTask;
}
