using Quillo.Ecs;
using Quillo.Ecs.Global;
using Quillo.Config;
using Quillo.Ecs.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: grant a bought shop item.</summary>
[Global]
public sealed class ShopBuyComponent : IComponent
{
    public ShopItemBase? buyObject;
}
