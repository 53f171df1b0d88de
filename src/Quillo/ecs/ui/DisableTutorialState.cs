using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A screen's tutorial sequence is over; the tutorial overlays hide.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class DisableTutorialState : IComponent
{
}
