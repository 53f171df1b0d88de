using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player started an arena mission or opened its window.</summary>
[Ui]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ArenaMissionClickComponent : IComponent
{
}
