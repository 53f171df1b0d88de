namespace Quillo.Shared.Platform.Store;

/// <summary>
/// The store connection. This is the local test store: it sells the products of its catalogue at once, with no
/// payment and no network, and reports each sale through the same events a real store would, so the game grants it
/// through its normal purchase path. Like a real store it keeps its own ledger: owned one-time products keep their
/// receipts across runs, and a sale stays pending until the game confirms it has it safely. A pending sale is
/// reported again when the store next starts; one whose transaction the game has already granted is only confirmed.
/// </summary>
public sealed class Purchaser
{
    private StoreCatalog? _catalog;
    private readonly Quillo.Game.QuilloGame _game;
    private LocalStoreLedger _ledger = new(null);

    public Purchaser(Quillo.Game.QuilloGame game) => _game = game;

    public event Action<string, decimal, string, string, string, StoreProduct, string, DateTime, bool>? purchaseComplete;
    public event Action<string, decimal, string, string, string, DateTime, bool>? dublicatTransaction;
    public event Action<string>? purchaseFail;
    public event Action<bool>? restorePurchases;

    /// <summary>The product ids the next purchase fails for (a tester's switch; the local store never fails on its own).</summary>
    public HashSet<string> FailingProducts { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Connects to the catalogue and the ledger; the local store is ready at once. Owned one-time products get their
    /// receipts back, then the sales left unconfirmed by an earlier run are reported again.
    /// </summary>
    public void InitializePurchasing(StoreCatalog? catalog = null, LocalStoreLedger? ledger = null)
    {
        if (_catalog is not null)
            return;
        _catalog = catalog ?? StoreCatalog.LoadDefault();
        _ledger = ledger ?? new LocalStoreLedger(null);
        foreach (var product in _catalog.products)
        {
            if (product.type != StoreProduct.ProductType.Consumable && _ledger.OwnedReceipt(product.id) is { } receipt)
            {
                product.hasReceipt = true;
                product.receipt = receipt;
            }
        }
        foreach (var pending in new List<LocalStoreLedger.PendingPurchase>(_ledger.Pending))
            Redeliver(pending);
    }

    /// <summary>The game has granted and saved the purchase: the store forgets the pending sale.</summary>
    public void ConfirmPendingPurchase(string transaction)
    {
        _ledger.Confirm(transaction);
        foreach (var product in _catalog?.products ?? new List<StoreProduct>())
        {
            // A consumable's receipt lasts until its sale is confirmed.
            if (product.type == StoreProduct.ProductType.Consumable && product.transactionID == transaction)
                product.hasReceipt = false;
        }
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
        var time = DateTime.UtcNow;
        // Time-ordered, so pending sales are reported again in the order they were made.
        var transaction = "local-" + time.Ticks.ToString("D19", System.Globalization.CultureInfo.InvariantCulture) + "-"
            + Guid.NewGuid().ToString("N")[..8];
        var receipt = LocalReceipt.Make(product.id, transaction, time);
        _ledger.AddPending(transaction, product.id, receipt);
        if (product.type != StoreProduct.ProductType.Consumable)
            _ledger.Own(product.id, receipt);
        Report(product, transaction, receipt, time);
    }

    private void Redeliver(LocalStoreLedger.PendingPurchase pending)
    {
        var product = GetProduct(pending.sku);
        if (product is null)
        {
            StoreLog.Error("Local store: a pending sale of \"" + pending.sku + "\" names no product of the catalogue; it is dropped.");
            _ledger.Confirm(pending.transaction);
            return;
        }
        Report(product, pending.transaction, pending.receipt, DateTime.UtcNow);
    }

    /// <summary>Reports a sale once per transaction: one the game has already granted is confirmed without the event.</summary>
    private void Report(StoreProduct product, string transaction, string receipt, DateTime time)
    {
        var restored = _game.Progress.ProgressData.restored;
        if (restored.Contains(transaction))
        {
            StoreLog.Info("Transaction " + transaction + " of " + product.id + " was granted before; it is only confirmed.");
            ConfirmPendingPurchase(transaction);
            return;
        }
        restored.Add(transaction);
        product.transactionID = transaction;
        product.hasReceipt = true;
        product.receipt = receipt;
        purchaseComplete?.Invoke(product.id, product.localizedPrice, product.isoCurrencyCode, transaction, receipt,
            product, transaction, time, false);
    }
}
