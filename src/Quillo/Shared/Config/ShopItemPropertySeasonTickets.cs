/*
 * Amount for SeasonTickets; IsConsistent does not accept it for SeasonEventTickets.
 */
namespace Quillo.Shared.Config;

public class ShopItemPropertySeasonTickets : IShopPropertyValue
{
    public int value;
}
