/*
 * Holds only the enum that gives each shop panel a fixed number, from 0 to 8.
 */
namespace Quillo.Ui.Shop;

public class GUIShopSlideScroll
{
    /// <summary>The shop panels.</summary>
    public enum ETypeSlidePattern
    {
        SpecialOffer = 0,
        Chest = 1,
        Subscription = 2,
        Prem = 3,
        CarBlueprint = 4,
        Bodykit = 5,
        Coins = 6,
        FreeChest = 7,
        Tickets = 8,
    }
}
