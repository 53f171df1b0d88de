/*
 * Carries a whole-number token amount as the price of a shop item.
 */
namespace Quillo.Config;

public class ShopTokenPrice : IShopPrice
{
    public int Value;
}
