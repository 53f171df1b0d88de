using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Shop;

/// <summary>Which prototype card and section container belongs to each catalogue group, the store products shown, and the day timers.</summary>
public class GUIShopView
{
    public List<GUIIAPView> iapItems = new();
    public List<Text> shopTime = new();
    public List<GUIShopViewItem> item = new();

    public GUIShopItemBase? GetPrototype(int type) => GetDataItem(type)?.prototype;

    public GUIShopViewItem? GetDataItem(int type)
    {
        foreach (var entry in item)
        {
            if (entry.typeGroup == type)
                return entry;
        }
        return null;
    }

    public class GUIShopViewItem
    {
        public GUIShopItemBase? prototype;
        public SceneObject? disableContainer;
        public int typeGroup;
    }

    public class GUIIAPView
    {
        public GUIShopItemIAP? shopItem;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public List<string> skus = new();
    }

    /// <summary>A store product and the card that sells it.</summary>
    public class GUIInitedIAP
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public GUIShopItemIAP? item;
    }

    /// <summary>A half-price car deal: its card, product and car.</summary>
    public class GUIIAPHalfCarView
    {
        public GUIShopItemIAP? item;
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public int idCar;
    }
}
