/*
 * Carries a whole-number amount as a shop value, in a capitalised field.
 */
namespace Quillo.Config;

public class ShopItemPropertyMoney : IShopPropertyValue
{
    public int Value;
}
