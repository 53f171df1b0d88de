/*
 * Carries a box id as the value of a shop item.
 */
namespace Quillo.Config;

public class ShopItemPropertyBox : IShopPropertyValue
{
    public int idBox;
}
