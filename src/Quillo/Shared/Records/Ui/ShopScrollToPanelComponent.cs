using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Shared.Records.Ui;

/// <summary>The shop panel to scroll to once the shop opens.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopScrollToPanelComponent : IComponent
{
    public GUIShopSlideScroll.ETypeSlidePattern type;
}
