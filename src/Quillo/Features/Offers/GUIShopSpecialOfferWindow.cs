using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Vantrel.Purchasing;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// The menu's offer window: one store offer at a time, either the offer of the day (one of eight daily positions, the
/// last being the battle pass) or the car offer of the day, chosen in rotation among the cars the player does not have.
/// Each presents itself once a day.
/// </summary>
public class GUIShopSpecialOfferWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int INDEX_BATTLEPASS_OFFER = 7;

    /// <summary>A sku the window can show and the offer that draws it (none when the offer list does not know it).</summary>
    public sealed class OfferItem
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public Offer? offer;
    }

    /// <summary>The analytics event prefix of a sku.</summary>
    public sealed class FirebaseOfferAnaliticks
    {
        [Quillo.Shared.Core.Inspector.SkuProperty]
        public string sku = string.Empty;
        public string events = string.Empty;
    }

    /// <summary>The daily offers, by daily position (position 7 is the battle pass item).</summary>
    public List<OfferItem> _deactiveItems = new();
    public List<OfferItem> _carUltimateItems = new();
    public OfferItem? _battlePassItem;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(OfferItem? battlePassItem)
    {
        _battlePassItem = battlePassItem;
    }

    /// <summary>The one panel the offer on show is drawn on.</summary>
    public OfferPanel? _panel;
    public Button? _btnBuy;
    public Button? _btnClose;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(OfferPanel? panel, Button? btnBuy, Button? btnClose)
    {
        _panel = panel;
        _btnBuy = btnBuy;
        _btnClose = btnClose;
    }

    public List<FirebaseOfferAnaliticks> _offersEvents = new();
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _sku = string.Empty;
    public bool _isDailyItem;

    private bool _wired;

    public override bool IsDialog => true;

    /// <summary>The sku of today's daily position.</summary>
    public string DailyOffer
    {
        get
        {
            var index = Game.Progress.RefreshData.iapItems.idIap;
            if (index == INDEX_BATTLEPASS_OFFER)
                return _battlePassItem?.sku ?? string.Empty;
            return index >= 0 && index < _deactiveItems.Count ? _deactiveItems[index].sku : string.Empty;
        }
    }

    public bool HasVisibleDailyOffer
    {
        get
        {
            var daily = Game.Progress.RefreshData.iapItems;
            var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
            if (daily.idIap == INDEX_BATTLEPASS_OFFER)
                return _battlePassItem is not null && store.ProductNotBought(_battlePassItem.sku) && !daily.showWindow;
            var sku = DailyOffer;
            if (daily.showWindow || sku.Length == 0 || store.CheckNonConsumable(sku))
                return false;
            return store.ProductNotBought(sku);
        }
    }

    /// <summary>A new car offer may be chosen now: after its mission, not yet today, from the reset hour.</summary>
    public static bool CarOfferDueOf(QuilloGame game)
    {
        var config = SCRCarSpecialOfferConfig.Of(game);
        var shop = game.Progress.ShopData;
        if (config is null || !game.Progress.MainMissionsData.GetLevel(config.openAfterMission.idMission).isOpen || shop.initedToday)
            return false;
        var now = game.Progress.Clock.LocalNow;
        return shop.previousResetDate.Date != now.Date && now.Hour >= config.resetHours;
    }

    /// <summary>Whether a car offer may be chosen now in the game current on the thread (the offer tests ask here).</summary>
    public static bool CarOfferDue => CarOfferDueOf(QuilloGame.Current);

    /// <summary>Something would present itself now: today's offer, the car offer of the day, or a car offer to choose.</summary>
    public bool AnyDue => HasVisibleDailyOffer || HasVisibleCarSpecialOffer || CarOfferDueOf(Game);

    public bool HasVisibleCarSpecialOffer => Game.Progress.ShopData.initedCarOffer && !Game.Progress.ShopData.showOfferWindow;

    public override void Init()
    {
        base.Init();
        if (_wired)
            return;
        _wired = true;
        _btnBuy?.onClick.AddListener(BuyProduct);
        _btnClose?.onClick.AddListener(ClickClose);
    }

    /// <summary>Presents today's offer when it is due, else the car offer of the day; false when neither opened.</summary>
    public bool PresentDue()
    {
        Init();
        if (HasVisibleDailyOffer)
            return ShowDailyOffer();
        InitializationCarUltimateOffer();
        return HasVisibleCarSpecialOffer && ShowCarOffer();
    }

    /// <summary>Shows the offer of the day; the day's offer is spent even when the window stays shut.</summary>
    public bool ShowDailyOffer()
    {
        _isDailyItem = true;
        var daily = Game.Progress.RefreshData.iapItems;
        bool opens;
        if (daily.idIap == INDEX_BATTLEPASS_OFFER)
        {
            if (_battlePassItem is null)
                return false;
            _sku = _battlePassItem.sku;
            ShowPanel(_battlePassItem);
            opens = GUIShopCrossmenuController.ShowBattlePassOf(Game);
        }
        else
        {
            _sku = DailyOffer;
            var item = Find(_deactiveItems, _sku);
            if (item?.offer is null)
            {
                Debug.LogError("The offer window has no panel for " + _sku);
                return false;
            }
            ShowPanel(item);
            var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
            opens = !store.CheckNonConsumable(_sku) && store.ProductNotBought(_sku);
        }
        daily.showWindow = true;
        Game.Progress.Save();
        if (opens)
            Open();
        return opens;
    }

    /// <summary>Chooses the car offer of the day, once a day from the reset hour, after the mission that opens it.</summary>
    public void InitializationCarUltimateOffer()
    {
        if (!CarOfferDueOf(Game))
            return;
        InitializationNextOffer();
        var shop = Game.Progress.ShopData;
        shop.previousResetDate = Game.Progress.Clock.LocalNow.Date;
        shop.boughtOfferThisDay = string.Empty;
        Game.Progress.Save();
    }

    /// <summary>The next car offer in rotation whose car the player neither has nor is offered at half price.</summary>
    public void InitializationNextOffer()
    {
        var config = SCRCarSpecialOfferConfig.Of(Game);
        var shop = Game.Progress.ShopData;
        shop.initedCarOffer = false;
        var count = config?.carOffers.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var position = (shop.indexShowItem + i + 1) % count;
            if (position < 0)
                position += count;
            var offer = config!.GetCarOffer(position);
            if (offer is null)
            {
                Debug.LogError(string.Format("null special offer {0}", position));
                return;
            }
            var car = Game.Progress.CarsData.GetCar(offer.idCar);
            if (car.IsOpen || car.showHaflCar)
                continue;
            shop.initializationSku = offer.sku;
            shop.initedCarOffer = true;
            shop.showOfferWindow = false;
            shop.initedToday = true;
            shop.indexShowItem = position;
            return;
        }
    }

    public bool ShowCarOffer()
    {
        _isDailyItem = false;
        _sku = Game.Progress.ShopData.initializationSku ?? string.Empty;
        var item = Find(_carUltimateItems, _sku);
        if (item?.offer is null)
        {
            Debug.LogError("The offer window has no panel for " + _sku);
            return false;
        }
        ShowPanel(item);
        Game.Progress.ShopData.showOfferWindow = true;
        Game.Progress.Save();
        var opens = !Vantrel.Purchasing.InAppWrapper.Of(Game).CheckNonConsumable(_sku);
        if (opens)
            Open();
        return opens;
    }

    private static OfferItem? Find(List<OfferItem> items, string sku)
    {
        foreach (var item in items)
        {
            if (item.sku == sku)
                return item;
        }
        return null;
    }

    private void ShowPanel(OfferItem item)
    {
        if (_panel is not null && item.offer is not null)
            _panel.Init(item.offer);
    }

    private void Open() => Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.SpecialOffer, true, null);

    private string? EventsOf(string sku)
    {
        foreach (var entry in _offersEvents)
        {
            if (entry.sku == sku)
                return entry.events;
        }
        return null;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var opening = value && !base.ActiveWindow;
            base.ActiveWindow = value;
            if (opening && isActiveAndEnabled)
                StartCoroutine(LogShow());
        }
    }

    private IEnumerator LogShow()
    {
        while (!Vantrel.Purchasing.InAppWrapper.Of(Game).Inited || _sku.Length == 0)
            yield return null;
        if (EventsOf(_sku) is { } events)
            FirebaseWrapper.LogEvent(events + "show");
    }

    public void BuyProduct()
    {
        if (!ActiveWindow || _sku.Length == 0)
            return;
        FirebaseWrapper.LogEvent(EventsOf(_sku) is { } events ? events + "click" : "Offers_click");
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_sku, OnComplete, OnFail);
    }

    private void OnComplete(string sku, decimal price, string currency, string transaction, string order, DateTime time, bool duplicate)
    {
        var battlePass = _battlePassItem is not null && sku == _battlePassItem.sku;
        OnBackClick();
        if (battlePass)
        {
            ShopSignals.ContextsOf(Game).temporary.isSeasonBoughtBattlePass = true;
            Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.BattlePass, false, null);
        }
        if (duplicate)
        {
            StoreLog.Info("Purchase complete");
            return;
        }
        if (sku == InAppWrapper.PremiumPassSku)
            AnalyticsManager.LogEvent("PremiumPass", "Purchase", "Crossmenu Offer");
        OfferPurchase.Complete(Game, sku, price, currency, transaction, order, time, duplicate);
        FirebaseWrapper.LogEvent("pop_up_offer_buy");
    }

    private static void OnFail(string reason) => StoreLog.Error("Purchase failed: " + reason);

    private void ClickClose()
    {
        if (ActiveWindow)
            OnBackClick();
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        FirebaseWrapper.LogEvent("Offers_close");
        _panel?.gameObject.SetActive(false);
        var ui = Game.Contexts.ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.SpecialOffer)
            CrossmenuController.GoBack(Game);
        gameObject.SetActive(false);
    }
}
