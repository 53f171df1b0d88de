using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The pre-race countdown animation has ended.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class BriefingShowGoComponent : IComponent
{
}
