using Quillo.Ecs;
using Quillo.Ecs.Global;
using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: the player confirmed a purchase.</summary>
[Global]
public sealed class ShopBuyRequestComponent : IComponent
{
    public ShopItemBase? buyItem;
}
