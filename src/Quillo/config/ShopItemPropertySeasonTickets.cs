/*
 * Carries a whole-number amount, kept apart from event tickets by its type.
 */
namespace Quillo.Config;

public class ShopItemPropertySeasonTickets : IShopPropertyValue
{
    public int value;
}
