/*
 * Looks up a ready price text by product sku, scanning a list that is reached through a held
 * config instance.
 */
namespace Quillo.Shared.Config;

/// <summary>Ready price texts for store products, shown until the store answers.</summary>
public class SCRShopDefaulPriceConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDefaultShopPrice";

    private static readonly HeldConfig<SCRShopDefaulPriceConfig> _instance = new(ResourcePath);

    public List<ShopDefaultPriceItem> items = new();

    public static SCRShopDefaulPriceConfig? Instance => _instance.Get();

    public string? GetPrice(string sku)
    {
        // The first match wins, so a second entry with the same sku is never reached; the ordinal
        // comparison makes letter case count.
        foreach (var item in items)
        {
            if (string.Equals(item.sku, sku, StringComparison.Ordinal))
            {
                return item.price;
            }
        }
        return null;
    }

    public class ShopDefaultPriceItem
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public string price = string.Empty;
    }
}
