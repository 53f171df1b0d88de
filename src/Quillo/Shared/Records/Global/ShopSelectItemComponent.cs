using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Shared.Records.Global;

/// <summary>Message: the player chose a shop item.</summary>
[Global]
public sealed class ShopSelectItemComponent : IComponent
{
    public ShopItemBase? selectItem;
}
