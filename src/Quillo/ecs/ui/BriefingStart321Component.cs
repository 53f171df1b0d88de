using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The pre-race countdown starts counting.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class BriefingStart321Component : IComponent
{
}
