namespace Quillo.Shared.Config;

public class ShopVideoPrice : IShopPrice
{
}
