using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The player started a career mission or opened its window.</summary>
[Ui]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MainMissionClickComponent : IComponent
{
}
