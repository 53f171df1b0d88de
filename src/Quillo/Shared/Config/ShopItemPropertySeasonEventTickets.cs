/*
 * Amount for SeasonEventTickets, a separate record from the one for SeasonTickets.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertySeasonEventTickets : IShopPropertyValue
{
    public int value;
}
