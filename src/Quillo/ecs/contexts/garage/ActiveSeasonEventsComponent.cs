using Quillo.Seasons.Systems;

namespace Quillo.Ecs.Contexts.Garage;

/// <summary>The season events shown now, one entry per open date window.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class ActiveSeasonEventsComponent : IComponent
{
    public List<EventsSeasonDateSystem.ActiveEvents> activeEvents = new();
}
