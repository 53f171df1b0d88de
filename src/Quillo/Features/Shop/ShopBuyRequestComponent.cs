/*
 * Carries the item of a confirmed purchase on a global entity; the field is nullable, so readers
 * must check it.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Shop;

namespace Quillo.Features.Shop;

/// <summary>Message: the player confirmed a purchase.</summary>
[Global]
public sealed class ShopBuyRequestComponent : IComponent
{
    public ShopItemBase? buyItem;
}
