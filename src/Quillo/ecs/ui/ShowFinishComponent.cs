using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A race or season mission ended and its finish is shown.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShowFinishComponent : IComponent
{
}
