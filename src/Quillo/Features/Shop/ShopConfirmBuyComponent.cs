using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>A shop item to buy, and whether the player's balance covers its price.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class ShopConfirmBuyComponent : IComponent
{
    public ShopItemBase? item;
    public bool verificationBuy;
}
