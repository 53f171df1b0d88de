/*
 * Amount to pay, held in Price where the sibling prices use Value.
 */
namespace Quillo.Shared.Config;

public class ShopMoneyPrice : IShopPriceItem
{
    public int Price;
}
