/*
 * Amount to pay in tokens, placed in the Value of a ShopItemPriceBase.
 */
namespace Quillo.Shared.Config;

public class ShopTokenPrice : IShopPriceItem
{
    public int Value;
}
