using System.Globalization;
using System.Text.Json;
using Quillo.Shared.Config;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;

namespace Vantrel.Purchasing;

/// <summary>
/// The game's one way to the store: product data, purchases, restoring, and turning a completed purchase into game
/// content by walking the product's payouts. Any purchase removes adverts. Only one purchase is in flight: starting
/// one replaces the callbacks of the last.
/// </summary>
public sealed class InAppWrapper
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public InAppWrapper? Instance;
    }

    public const string PLATINUM = "Platinum";
    public const string COINS = "Coins";
    public const string TOKEN = "Token";
    public const string REMOVE_ADS = "RemoveAds";
    public const string X2_PLATINUM = "x2Platinum";
    public const string X2_XP = "x2Xp";
    public const string BIG_CHEST = "BigChest";
    public const string TYPE_REWARD = "ETypeReward";
    public const string TYPE_REWARDS = "ETypeRewards";
    public const string TYPE_CAR_BUY = "ETypePayoutsCars";
    public const string TYPE_ULTIMATE_BUY = "ETypePayoutsUltimate";
    public const string TYPE_CUSTOMIZATION = "ETypeCustomization";
    public const string TYPE_BATTLE_PASS = "Battlepass";
    public const string BATTLE_PASS_XP = "Battlepass_xp";
    public const string TYPE_CAR = "Car";
    public const string PREMIUM_PASS = "PremiumPass";
    public const string VIP = "Vip";
    public const string LOCAL_PRICE = "localPrice";

    public const string CarOfferSku = "com.vantrel.quillo.vehicle_b_4_context";
    public const string SkillsOfferSku = "com.vantrel.quillo.event.offer1";
    public const string NoAdsSku = "com.vantrel.quillo.no_ads_full";
    public const string PremiumPassSku = "com.vantrel.quillo.premiumpass";

    private const int CarOfferCar = 10;

    private Purchaser? _purchaser;
    private bool _initWrapper;
    private Action<string, decimal, string, string, string, DateTime, bool>? _inAppSuccess;
    private Action<string>? _inAppFailed;
    private Action<bool>? _iosPurchaseRestore;
    private bool _thisIsPurchase;

    private readonly Quillo.Game.QuilloGame _game;

    private InAppWrapper(Quillo.Game.QuilloGame game) => _game = game;

    /// <summary>The store of <paramref name="game"/>, made on first use.</summary>
    public static InAppWrapper Of(Quillo.Game.QuilloGame game)
    {
        var held = game.State<Holder>();
        return held.Instance ??= new InAppWrapper(game);
    }

    /// <summary>The store of the game current on this thread.</summary>
    public static InAppWrapper Instance => Of(Quillo.Game.QuilloGame.Current);

    /// <summary>Drops the instance, so that the next use starts a fresh store (a new run, or a test).</summary>
    public static void ResetInstance() => Held.Instance = null;

    public Purchaser? Purchaser => _purchaser;

    /// <summary>True while a purchase the player started is being completed.</summary>
    public bool ThisIsPurchase => _thisIsPurchase;

    public bool Inited => _initWrapper && _purchaser is not null && _purchaser.IsInitialized();

    /// <param name="catalog">The products sold; the shipped catalogue when none.</param>
    /// <param name="ledger">What the store remembers between runs; the ledger beside the stored progress when none.</param>
    public void Init(StoreCatalog? catalog = null, LocalStoreLedger? ledger = null)
    {
        if (_initWrapper)
            return;
        _initWrapper = true;
        _purchaser = new Purchaser(_game);
        _purchaser.dublicatTransaction += DuplicateTransaction;
        _purchaser.purchaseComplete += PurchaseComplete;
        _purchaser.purchaseFail += PurchaseFail;
        _purchaser.restorePurchases += IOSRestorePurchases;
        _purchaser.InitializePurchasing(catalog, ledger ?? LocalStoreLedger.ForProgress(_game));
        var cars = _game.Progress.CarsData;
        if (!cars.GetCar(CarOfferCar).IsOpen)
        {
            foreach (var bought in _game.Progress.ProgressData.boughtProduct)
            {
                if (bought.Contains(CarOfferSku, StringComparison.Ordinal))
                {
                    cars.GetCar(CarOfferCar).IsOpen = true;
                    break;
                }
            }
        }
    }

    public StoreProduct? GetProduct(string? sku) => _purchaser?.GetProduct(sku);

    public StoreProduct[] GetAllProduct() => _purchaser?.GetProducts() ?? Array.Empty<StoreProduct>();

    /// <summary>The player owns the product: it exists, has a receipt and is not consumed.</summary>
    public bool CheckNonConsumable(string sku) =>
        GetProduct(sku) is { hasReceipt: true, type: StoreProduct.ProductType.NonConsumable };

    public bool ProductNotBought(string sku) => !_game.Progress.ProgressData.boughtProduct.Contains(sku);

    public void Purchase(string sku, Action<string, decimal, string, string, string, DateTime, bool>? onSuccess, Action<string>? onFail)
    {
        if (_purchaser is null)
        {
            onFail?.Invoke(sku);
            StoreLog.Error("Purchase not initiated.");
            return;
        }
        _inAppFailed = onFail;
        _inAppSuccess = onSuccess;
        // Raised before the store is asked: the local store completes within the call.
        _thisIsPurchase = true;
        if (SCRShopIAPConfig.Of(_game)?.GetItem(sku) is { firebaseEvent.Length: > 0 } item)
            FirebaseWrapper.LogEvent(item.firebaseEvent + "click");
        _purchaser.BuyProductID(sku);
    }

    /// <summary>Records every owned non-consumable the game does not know of yet and grants it; nothing is saved.</summary>
    public void RestoreAllPurchase(Action<bool>? action)
    {
        var restored = false;
        var bought = _game.Progress.ProgressData.boughtProduct;
        foreach (var product in GetAllProduct())
        {
            if (product.hasReceipt && product.type == StoreProduct.ProductType.NonConsumable && !bought.Contains(product.id))
            {
                bought.Add(product.id);
                RestoreComplete(product.id);
                restored = true;
            }
        }
        action?.Invoke(restored);
    }

    public void IOSRestoreAllPurchase(Action<bool>? action)
    {
        _iosPurchaseRestore = action;
        _purchaser?.RestorePurchases();
    }

    public void RestoreComplete(string sku) => ProcessPurchase(sku);

    /// <summary>Grants the product's payouts in catalogue order; a product the store does not know grants nothing.</summary>
    public void ProcessPurchase(string sku)
    {
        var product = GetProduct(sku);
        if (product is null)
            return;
        StoreLog.Info("ProcessPurchase ====>>>  _thisIsPurchase =>>> " + _thisIsPurchase);
        StoreLog.Info("ProcessPurchase ====>>>  sku =>>> " + sku);
        foreach (var payout in product.payouts)
            SetPayouts(payout);
        if (sku != SkillsOfferSku)
            return;
        var events = _game.Progress.SeasonEvents;
        foreach (var use in new[] { SeasonEvents.Skills.Enums.SkillUseType.Active, SeasonEvents.Skills.Enums.SkillUseType.Passive })
        {
            foreach (var type in _game.Progress.Config.Skills(use))
            {
                if (events.GetBoosterLevelFromType(type, use) >= 1)
                    events.AddBoosterLevelFromType(type, use);
            }
        }
        Quillo.Features.Shop.ShopSignals.ShopUpdate(_game);
    }

    public void SetPayouts(PayoutDefinition payout)
    {
        var q = (int)payout.quantity;
        switch (payout.type, payout.subtype)
        {
            case (PayoutDefinition.PayoutType.Currency, PLATINUM):
                _game.Progress.ShopData.AddPrem(q, "In App");
                break;
            case (PayoutDefinition.PayoutType.Currency, COINS):
                _game.Progress.ShopData.AddMoney(q, "In App");
                break;
            case (PayoutDefinition.PayoutType.Currency, TOKEN):
                var events = _game.Progress.SeasonEvents;
                events.token += q;
                Quillo.Features.Shop.ShopSignals.TokensChanged(_game, events.token, q);
                break;
            case (PayoutDefinition.PayoutType.Other, X2_XP):
                StoreLog.Info("x2 xp");
                _game.Progress.ProgressData.x2xp = true;
                break;
            case (PayoutDefinition.PayoutType.Other, X2_PLATINUM):
                StoreLog.Info("x2 coins");
                _game.Progress.ProgressData.x2Coins = true;
                break;
            case (PayoutDefinition.PayoutType.Other, PREMIUM_PASS):
                _game.Progress.RankRewardsData.boughtVip = true;
                break;
            case (PayoutDefinition.PayoutType.Other, TYPE_BATTLE_PASS):
                _game.Progress.SeasonsData.CurrentSeason.hasPremiumBattlePass = true;
                break;
            case (PayoutDefinition.PayoutType.Other, BATTLE_PASS_XP):
                // Levels of the current season's own pass, so a bought level opens exactly one more.
                _game.Progress.SeasonsData.CurrentSeason.totalSeasonXp += Quillo.Features.BattlePass.BattlePassSeasons.CurrentOf(_game).levelXp * q;
                Quillo.Features.Shop.ShopSignals.BattlePassProgress(_game);
                break;
            case (PayoutDefinition.PayoutType.Other, TYPE_CAR):
                RewardsController.BuyCar(_game, q, _thisIsPurchase);
                break;
            case (PayoutDefinition.PayoutType.Other, TYPE_CAR_BUY) when TryData(payout, out var car):
                RewardsController.BuyCar(_game, car, _thisIsPurchase);
                break;
            case (PayoutDefinition.PayoutType.Other, TYPE_REWARD or TYPE_REWARDS) when TryData(payout, out var reward):
                RewardsController.TakeReward(_game, (ETypeRewards)reward, q, string.Empty);
                break;
            case (PayoutDefinition.PayoutType.Other, TYPE_CUSTOMIZATION) when TryData(payout, out var customization):
                RewardsController.BuyCustomization(_game, customization);
                break;
            case (PayoutDefinition.PayoutType.Other, VIP) when TryData(payout, out var days):
                ActivateVip(days);
                break;
            case (PayoutDefinition.PayoutType.Other, REMOVE_ADS):
                StoreLog.Info("remove ads");
                break;
        }
        DisableAllAds();
    }

    public void ActivateVip(int days) => _game.Progress.ProgressData.Vip.ActivateVip(days, false);

    /// <summary>Turns adverts off for good and drops the no-adverts offers; the caller saves.</summary>
    public void DisableAllAds()
    {
        var progress = _game.Progress.ProgressData;
        progress.disableInterstitial = true;
        progress.disableGameplayAds = true;
        if (SCRSpecialOffers.Of(_game) is { } offers)
        {
            foreach (var offer in offers.NoAdsOffers.Offers)
                Quillo.Features.Shop.ShopSignals.RemoveOffer(_game, offer);
        }
    }

    /// <summary>The (json, signature) pair inside a store receipt; none when it cannot be read. The receipt itself is never logged.</summary>
    public static (string json, string signature)? GetGooglePurchaseData(string receipt)
    {
        try
        {
            var outer = JsonSerializer.Deserialize<GooglePurchaseReceipt>(receipt);
            var inner = outer?.Payload is { Length: > 0 } payload ? JsonSerializer.Deserialize<GooglePurchasePayload>(payload) : null;
            if (inner?.json is { } json && inner.signature is { } signature)
                return (json, signature);
        }
        catch (JsonException)
        {
        }
        StoreLog.Error("Could not parse receipt");
        return null;
    }

    private void PurchaseComplete(string sku, decimal price, string currency, string transactionId, string receipt,
        StoreProduct product, string orderId, DateTime time, bool duplicate)
    {
        if (!LocalReceipt.Check(receipt, sku, transactionId))
        {
            // Nothing is granted for a receipt that does not hold up; the sale is closed so it is not reported again.
            StoreLog.Error("Purchase of \"" + sku + "\" refused: its receipt does not match the purchase.");
            _game.Progress.ProgressData.restored.Remove(transactionId);
            _purchaser?.ConfirmPendingPurchase(transactionId);
            PurchaseFail(sku);
            return;
        }
        ProcessPurchase(sku);
        RecordBought(sku);
        _inAppSuccess?.Invoke(sku, price, currency, transactionId, orderId, time, duplicate);
        var notReset = _game.Progress.NotResetData;
        if (!notReset.firstUniquePurchase)
        {
            AppsFlyerWrapper.LogEvent("Unique_PU", null);
            AdjustWrapper.LogEvent("Unique_PU");
            AnalyticsManager.LogEvent("Unique Purchase", new Dictionary<string, string>
            {
                ["Users"] = "User",
                ["Item"] = sku ?? string.Empty,
                ["First Purchase Day"] = notReset.retention.Length.ToString(CultureInfo.InvariantCulture),
            });
            notReset.firstUniquePurchase = true;
        }
        // One save holds the grant, the record of the product, its transaction id and the first-purchase mark.
        _game.Progress.Save();
        Quillo.Progress.ServicesWrapper.SaveGame(_game);
        // Saved first: what the screens show the player is already theirs.
        _game.Progress.Services.StorePurchaseGranted(sku!);
        // From here the sale can never be granted twice, so the store may forget it.
        _purchaser?.ConfirmPendingPurchase(transactionId);
        // Only the secondary event depends on the product's analytics prefix; the revenue event and the end of the
        // purchase always follow, so a later store-reported completion is never taken for the player's purchase.
        if (!duplicate && SCRShopIAPConfig.Of(_game)?.GetItem(sku!) is { firebaseEvent.Length: > 0 } item)
            FirebaseWrapper.LogEvent(item.firebaseEvent + "buy");
        if (!duplicate)
            AnalyticsManager.InAppPurchaseLogEvent(sku!, currency, (float)price);
        _thisIsPurchase = false;
    }

    /// <summary>A purchase completed without store data: granted, saved and recorded, with no callback and no analytics.</summary>
    public void PurchaseComplete(string sku)
    {
        ProcessPurchase(sku);
        // Recorded before the save, so a restart still knows the product is owned.
        RecordBought(sku);
        _game.Progress.Save();
    }

    private void RecordBought(string sku)
    {
        var bought = _game.Progress.ProgressData.boughtProduct;
        if (!bought.Contains(sku))
            bought.Add(sku);
        if (SCRCarSpecialOfferConfig.Of(_game)?.HasSkuCarSpecialOffer(sku) == true)
            _game.Progress.ShopData.boughtOfferThisDay = sku;
    }

    /// <summary>
    /// The store says this transaction was already made: it was granted then, so it is only acknowledged. A one-time
    /// product the game has no record of (its progress was reset) is granted once more, as a restore would.
    /// </summary>
    private void DuplicateTransaction(string sku, decimal price, string currency, string transactionId, string orderId,
        DateTime time, bool duplicate)
    {
        StoreLog.Error("duplicate transaction");
        if (GetProduct(sku) is { type: StoreProduct.ProductType.NonConsumable } && ProductNotBought(sku))
        {
            RestoreComplete(sku);
            RecordBought(sku);
            _game.Progress.Save();
        }
        _thisIsPurchase = false;
        _inAppSuccess?.Invoke(sku, price, currency, transactionId, orderId, time, true);
    }

    private void PurchaseFail(string sku)
    {
        _thisIsPurchase = false;
        _inAppFailed?.Invoke(sku);
    }

    private void IOSRestorePurchases(bool result) => _iosPurchaseRestore?.Invoke(result);

    private static bool TryData(PayoutDefinition payout, out int value) =>
        int.TryParse(payout.data, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private sealed class GooglePurchaseReceipt
    {
        public string? Payload { get; set; }
    }

    private sealed class GooglePurchasePayload
    {
        public string? json { get; set; }
        public string? signature { get; set; }
    }
}
