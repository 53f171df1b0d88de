using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Store product id of the offer the shop scrolls to.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopScrollToSkuComponent : IComponent
{
    public string? scrollToSku;
}
