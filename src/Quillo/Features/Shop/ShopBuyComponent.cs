/*
 * Carries an item to ShopBuySystem, which skips a null one and destroys the entity in Cleanup.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: grant a bought shop item.</summary>
[Global]
public sealed class ShopBuyComponent : IComponent
{
    public ShopItemBase? buyObject;
}
