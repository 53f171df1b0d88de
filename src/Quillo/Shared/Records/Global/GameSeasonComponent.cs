using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Season, season day and mission being played.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class GameSeasonComponent : IComponent
{
    public int idSeason;
    public int day;
    public int idMission;
}
