using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The shop's state changed; the shop screens refresh.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopUpdateComponent : IComponent
{
}
