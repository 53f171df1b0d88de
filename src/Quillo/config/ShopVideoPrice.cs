/*
 * Represents a shop price without an amount, recognised by its type alone.
 */
namespace Quillo.Config;

public class ShopVideoPrice : IShopPrice
{
}
