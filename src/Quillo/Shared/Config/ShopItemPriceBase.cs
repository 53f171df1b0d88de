namespace Quillo.Shared.Config;

/// <summary>How a shop item is paid, and how much.</summary>
public class ShopItemPriceBase
{
    public SCRShopConfig.ETypePurchase TypePurchase;
    public IShopPriceItem? Value;
}
