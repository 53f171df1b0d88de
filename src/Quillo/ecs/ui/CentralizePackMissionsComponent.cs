using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The mission map should centre its mission content after a chapter reward was claimed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CentralizePackMissionsComponent : IComponent
{
}
