/*
 * Carries a whole-number amount as a shop price of its own type.
 */
namespace Quillo.Config;

public class ShopPremPrice : IShopPrice
{
    public int Value;
}
