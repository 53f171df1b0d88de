using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>An enemy rocket launcher near the player is about to fire.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class AiAimShotComponent : IComponent
{
}
