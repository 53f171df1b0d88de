using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: the player takes a free shop item.</summary>
[Global]
public sealed class ShopBuyFreeItemComponent : IComponent
{
    public ShopItemBase? item;
}
