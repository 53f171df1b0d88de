using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Shared.Records.Global;

/// <summary>Message: the player chose an item paid by watching an advert, with the callback to run after it.</summary>
[Global]
public sealed class ShopSelectVideoItemComponent : IComponent
{
    public ShopItemBase? item;
    public Action<ShopItemBase>? OnCompleteShow;
}
