using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>An enemy rocket other than an artillery rocket is flying at the player.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class AiRocketShotToPlayerComponent : IComponent
{
}
