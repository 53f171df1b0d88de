using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Store product id of the offer the shop scrolls to.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopScrollToSkuComponent : IComponent
{
    public string? scrollToSku;
}
