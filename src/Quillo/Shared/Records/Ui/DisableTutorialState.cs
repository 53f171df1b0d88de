using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>A screen's tutorial sequence is over; the tutorial overlays hide.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class DisableTutorialState : IComponent
{
}
