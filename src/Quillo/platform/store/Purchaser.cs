namespace Quillo.Platform.Store;

/// <summary>
/// The store connection. This is the local test store: it sells the products of its catalogue at once, with no
/// payment and no network, and reports each sale through the same events a real store would, so the game grants it
/// through its normal purchase path. Owned non-consumables keep their receipt for the run.
/// </summary>
public sealed class Purchaser
{
    private StoreCatalog? _catalog;

    public event Action<string, decimal, string, string, string, StoreProduct, string, DateTime, bool>? purchaseComplete;
    public event Action<string, decimal, string, string, string, DateTime, bool>? dublicatTransaction;
    public event Action<string>? purchaseFail;
    public event Action<bool>? restorePurchases;

    /// <summary>The product ids the next purchase fails for (a tester's switch; the local store never fails on its own).</summary>
    public HashSet<string> FailingProducts { get; } = new(StringComparer.Ordinal);

    /// <summary>Connects to the catalogue; the local store is ready at once.</summary>
    public void InitializePurchasing(StoreCatalog? catalog = null)
    {
        if (_catalog is not null)
            return;
        _catalog = catalog ?? StoreCatalog.LoadDefault();
    }

    public bool IsInitialized() => _catalog is not null;

    public StoreProduct? GetProduct(string? id)
    {
        if (_catalog is null || id is null)
            return null;
        foreach (var product in _catalog.products)
        {
            if (string.Equals(product.id, id, StringComparison.Ordinal))
                return product;
        }
        return null;
    }

    public StoreProduct[]? GetProducts() => _catalog?.products.ToArray();

    public void BuyProductID(string id)
    {
        if (_catalog is null)
        {
            StoreLog.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = GetProduct(id);
        if (product is null || FailingProducts.Contains(id))
        {
            StoreLog.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            purchaseFail?.Invoke(id);
            return;
        }
        StoreLog.Info("Purchasing product asynchronously: '" + id + "'");
        if (product.type == StoreProduct.ProductType.NonConsumable && product.hasReceipt)
        {
            dublicatTransaction?.Invoke(id, product.localizedPrice, product.isoCurrencyCode, product.transactionID,
                product.transactionID, DateTime.UtcNow, true);
            return;
        }
        Complete(product);
    }

    /// <summary>Store-side restore exists on Apple platforms only.</summary>
    public void RestorePurchases()
    {
        if (_catalog is null)
        {
            StoreLog.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        StoreLog.Info("RestorePurchases FAIL. Not supported on this platform. Current = Desktop");
        restorePurchases?.Invoke(false);
    }

    private void Complete(StoreProduct product)
    {
        // Unique across runs: the granted transactions are remembered in the stored progress.
        var transaction = "local-" + Guid.NewGuid().ToString("N");
        var restored = ProgressCokies.ProgressData.restored;
        // A transaction the game has already granted is acknowledged without being reported again.
        if (restored.Contains(transaction))
            return;
        restored.Add(transaction);
        product.transactionID = transaction;
        if (product.type != StoreProduct.ProductType.Consumable)
        {
            product.hasReceipt = true;
            product.receipt = "{\"Store\":\"Local\",\"TransactionID\":\"" + transaction + "\"}";
        }
        purchaseComplete?.Invoke(product.id, product.localizedPrice, product.isoCurrencyCode, transaction, product.receipt,
            product, transaction, DateTime.UtcNow, false);
    }
}
