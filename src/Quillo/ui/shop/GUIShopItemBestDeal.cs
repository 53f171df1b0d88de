namespace Quillo.Ui.Shop;

/// <summary>A best-deal card: the base card as it is.</summary>
public class GUIShopItemBestDeal : GUIShopItemBase
{
}
