using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The home button was pressed.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuHomeComponent : IComponent
{
}
