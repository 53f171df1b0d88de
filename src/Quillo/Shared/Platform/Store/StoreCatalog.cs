using Quillo.Shared.Config;

namespace Quillo.Shared.Platform.Store;

/// <summary>The products the local store sells, read from "Store/ProductCatalog": a JSON array of products.</summary>
public sealed class StoreCatalog
{
    public const string ResourcePath = "Store/ProductCatalog";

    public List<StoreProduct> products = new();

    /// <summary>The shipped catalogue; an empty one, with one log line, when the file is missing or unreadable.</summary>
    public static StoreCatalog LoadDefault()
    {
        var catalog = new StoreCatalog();
        if (ConfigAssets.TryReadJson<List<StoreProduct>>(ResourcePath, out var list) && list is not null)
        {
            foreach (var product in list)
            {
                if (product is not null && !string.IsNullOrEmpty(product.id))
                    catalog.products.Add(product);
            }
        }
        else
        {
            StoreLog.Error("Store catalogue \"" + ResourcePath + "\" could not be read; the store sells nothing.");
        }
        return catalog;
    }
}
