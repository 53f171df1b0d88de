/*
 * Carries a whole-number amount, told from other shop values by its type.
 */
namespace Quillo.Config;

public class ShopItemPropertySeasonEventTickets : IShopPropertyValue
{
    public int value;
}
