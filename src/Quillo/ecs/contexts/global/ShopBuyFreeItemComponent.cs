using Quillo.Ui.Shop;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Message: the player takes a free shop item.</summary>
[Global]
public sealed class ShopBuyFreeItemComponent : IComponent
{
    public ShopItemBase? item;
}
