using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Main-menu marker: season-event content is available.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class EventMissionActiveComponent : IComponent
{
}
