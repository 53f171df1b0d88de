namespace Quillo.Shared.Config;

public class ShopMoneyPrice : IShopPrice
{
    public int Price;
}
