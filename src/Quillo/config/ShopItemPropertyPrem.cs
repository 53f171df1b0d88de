/*
 * Carries a whole-number amount as a shop value of its own type.
 */
namespace Quillo.Config;

public class ShopItemPropertyPrem : IShopPropertyValue
{
    public int value;
}
