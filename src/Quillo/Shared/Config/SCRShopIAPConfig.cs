namespace Quillo.Shared.Config;

/// <summary>The description of each store product: name, lines with numbers, picture and analytics prefix.</summary>
public class SCRShopIAPConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFShopIAP";

    public List<ShopIAPItem> items = new();

    /// <summary>Read afresh at every access.</summary>
    public static SCRShopIAPConfig? Instance => ConfigAssets.Load<SCRShopIAPConfig>(ResourcePath);

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRShopIAPConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public ShopIAPItem? GetItem(string sku)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.sku, sku, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    public class ShopIAPItem
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public int idName;
        public List<ShopDescription> descriptions = new();
        public int idTexture;
        public string firebaseEvent = string.Empty;
    }

    public class ShopDescription
    {
        public int name;
        public int value;
    }
}
