namespace Quillo.Shared.Config;

public class ShopTokenPrice : IShopPrice
{
    public int Value;
}
