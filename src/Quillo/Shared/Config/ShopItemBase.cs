using Quillo.Shared.Config;
namespace Quillo.Shared.Config;

/// <summary>One item of the shop: how it is shown, its daily limit, its price and what it gives.</summary>
public class ShopItemBase
{
    public int id;
    public string nameProduct = string.Empty;
    public string analyticsName = string.Empty;
    public int idTexture;
    public int itemName;
    public int TypeGroup;
    public int limitDayBought;
    public string description = string.Empty;
    public string firebaseAnalitycs = string.Empty;
    public ShopItemPriceBase price = new();
    public List<ShopItemPropertyBase> property = new();
}
