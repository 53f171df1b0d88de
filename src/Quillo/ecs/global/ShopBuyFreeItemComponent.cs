using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Ecs.Global;

/// <summary>Message: the player takes a free shop item.</summary>
[Global]
public sealed class ShopBuyFreeItemComponent : IComponent
{
    public ShopItemBase? item;
}
