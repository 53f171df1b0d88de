using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A car colour has been bought; the paint screen refreshes.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerBuyCarColorComponent : IComponent
{
}
