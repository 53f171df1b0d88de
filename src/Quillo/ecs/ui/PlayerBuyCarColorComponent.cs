using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Ui;

/// <summary>A car colour has been bought; the paint screen refreshes.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerBuyCarColorComponent : IComponent
{
}
