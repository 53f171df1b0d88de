using Quillo.Ui.Shop;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Message: the player chose a shop item.</summary>
[Global]
public sealed class ShopSelectItemComponent : IComponent
{
    public ShopItemBase? selectItem;
}
