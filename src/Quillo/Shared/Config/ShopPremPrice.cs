namespace Quillo.Shared.Config;

public class ShopPremPrice : IShopPrice
{
    public int Value;
}
