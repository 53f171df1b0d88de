using Quillo.Ui.Shop;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Message: grant a bought shop item.</summary>
[Global]
public sealed class ShopBuyComponent : IComponent
{
    public ShopItemBase? buyObject;
}
