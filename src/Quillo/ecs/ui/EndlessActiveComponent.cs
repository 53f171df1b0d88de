using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Main-menu marker: the endless mode has something to play or claim.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class EndlessActiveComponent : IComponent
{
}
