/*
 * Carries no amount: the type alone tells this price from the others.
 */
namespace Quillo.Shared.Config;

public class ShopVideoPrice : IShopPriceItem
{
}
