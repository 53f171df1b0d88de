using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Ecs.Global;

/// <summary>Message: grant a bought shop item.</summary>
[Global]
public sealed class ShopBuyComponent : IComponent
{
    public ShopItemBase? buyObject;
}
