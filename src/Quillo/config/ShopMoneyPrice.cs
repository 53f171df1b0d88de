/*
 * Carries a whole-number price, told from other shop prices by its type.
 */
namespace Quillo.Config;

public class ShopMoneyPrice : IShopPrice
{
    public int Price;
}
