using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Menu;

/// <summary>Main-menu marker: the career has something to play or claim.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class MainMissionActiveComponent : IComponent
{
}
