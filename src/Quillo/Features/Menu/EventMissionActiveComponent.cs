using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Menu;

/// <summary>Main-menu marker: season-event content is available.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class EventMissionActiveComponent : IComponent
{
}
