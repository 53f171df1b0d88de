using Quillo.Shared.Records.Markers;
using Quillo.Features.Seasons.Systems;
using Quillo.Ecs;

namespace Quillo.Features.Garage;

/// <summary>The season events shown now, one entry per open date window.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class ActiveSeasonEventsComponent : IComponent
{
    public List<EventsSeasonDateSystem.ActiveEvents> activeEvents = new();
}
