/*
 * Carries a whole-number token amount as the value of a shop item.
 */
namespace Quillo.Config;

public class ShopItemPropertyToken : IShopPropertyValue
{
    public int value;
}
