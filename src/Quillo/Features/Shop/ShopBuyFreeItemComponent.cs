using Quillo.Ecs;
using Quillo.Ecs.Global;
using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: the player takes a free shop item.</summary>
[Global]
public sealed class ShopBuyFreeItemComponent : IComponent
{
    public ShopItemBase? item;
}
