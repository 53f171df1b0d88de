using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player has been driving the wrong way for a second or more.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class HUDWrongWayComponent : IComponent
{
}
