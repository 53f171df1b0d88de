/*
 * Amount to pay in prem, placed in the Value of a ShopItemPriceBase.
 */
namespace Quillo.Shared.Config;

public class ShopPremPrice : IShopPriceItem
{
    public int Value;
}
