using Quillo.Shared.Config;

namespace Quillo.Features.Shop;

/// <summary>
/// A purchase that was not completed. <see cref="Refunded"/> is the amount of the <see cref="Kind"/> balance that had
/// been taken and was given back; 0 when nothing had been taken.
/// </summary>
public readonly record struct ShopRefusal(ShopItemBase Item, SCRShopConfig.ETypePurchase Kind, int Refunded);
