namespace Quillo.Ui.Shop;

public class GUIShopController
{
    /// <summary>Set when the shop tutorial takes the free gift; the first tutorial chest is reported once.</summary>
    public static bool FirstTutorialBox;
}
