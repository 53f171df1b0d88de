using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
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
