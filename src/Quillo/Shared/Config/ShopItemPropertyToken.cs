/*
 * Amount of tokens given, as opposed to ShopTokenPrice, which is paid.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertyToken : IShopPropertyValue
{
    public int value;
}
