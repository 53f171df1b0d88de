using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Ecs.Global;

/// <summary>Message: the player chose a shop item.</summary>
[Global]
public sealed class ShopSelectItemComponent : IComponent
{
    public ShopItemBase? selectItem;
}
