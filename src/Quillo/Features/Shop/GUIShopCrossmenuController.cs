using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Features.Offers;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The store products of the menu carousel: always-on offers, one-off offers by their own rule, the car offer of the
/// day, the battle pass and half-price cars. Once the store is up it decides which to show, from the stored progress
/// and the store's receipts, and adds one page per offer; with nothing to show the carousel stays hidden. A page
/// bought from the carousel is recorded and withdrawn like an offer bought in the shop, and the page of a one-time
/// product the player owns (bought here or anywhere) leaves the carousel. An offer the carousel's offer pages already
/// show (they lead to where it is sold) gets no store page beside it.
/// </summary>
public class GUIShopCrossmenuController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<GUIShopView.GUIInitedIAP> _items = new();
    public List<GUIShopView.GUIInitedIAP> _carUltimateOffer = new();
    public List<GUIShopView.GUIIAPHalfCarView> _halfCarItems = new();
    public List<GUIShopView.GUIInitedIAP> _deactiveItems = new();
    public PageCarousel? _simpleScroll;

    /// <summary>The card copied for an entry that has none of its own (cards are made only for the offers shown).</summary>
    public GUIShopItemIAP? _cardTemplate;
    public GUIBattlePassIAPSpecialOffer? _battlePassItem;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIBattlePassIAPSpecialOffer? battlePassItem)
    {
        _battlePassItem = battlePassItem;
    }

    /// <summary>The carousel's offer pages, which take precedence over a store page of the same product.</summary>
    public OfferPanelsManager? _offerPages;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(PageCarousel? simpleScroll, GUIShopItemIAP? cardTemplate, OfferPanelsManager? offerPages)
    {
        _simpleScroll = simpleScroll;
        _cardTemplate = cardTemplate;
        _offerPages = offerPages;
    }

    public List<InitiatedItems> _initiatedItems = new();
    public List<InitiatedHalfCarItems> _halfInitiatedItems = new();
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public List<string> _skuItems = new();
    public int _countInit;
    private bool _started;
    private int _frames;

    /// <summary>Frames between two looks for pages of products the player has come to own.</summary>
    public const int OwnedCheckFrames = 30;

    /// <summary>The product id of the carousel's page on show; empty when the page is not a store product.</summary>
    public string GetCurrentSku
    {
        get
        {
            var page = _simpleScroll?.Page(_simpleScroll.CurrentPage);
            for (var i = 0; i < _initiatedItems.Count; i++)
            {
                if (_initiatedItems[i].Obj == page)
                    return _initiatedItems[i].Sku;
            }
            return string.Empty;
        }
    }

    /// <summary>The battle pass is offered while a season runs, the player has reached the season item and has no premium pass.</summary>
    public static bool ShowBattlePassOf(QuilloGame game) =>
        game.Progress.ProgressData.PlayerLvl >= (SCRGameConfig.Of(game)?.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0)
        && Managers.SeasonsManager.IsUpToDate && Managers.SeasonsManager.IsSeasonAvailable
        && !game.Progress.SeasonsData.CurrentSeason.hasPremiumBattlePass;

    /// <summary>Whether the battle pass is offered in the game current on the thread (the store tests ask here).</summary>
    public static bool ShowBattlePass => ShowBattlePassOf(QuilloGame.Current);

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        if (!Quillo.Features.Offers.OfferSignals.MenuTutorialBehindOf(Game))
            return;
        // Run on the game controller, so that it keeps waiting while the carousel is hidden.
        var host = GameController.IsStarted ? (Behaviour)GameController.Instance : this;
        host.StartCoroutine(WaitLoadItems());
    }

    private IEnumerator WaitLoadItems()
    {
        while (!Vantrel.Purchasing.InAppWrapper.Of(Game).Inited)
            yield return null;
        if (!IsAlive(this))
            yield break;
        Initialization();
    }

    /// <summary>Adds the pages in their order: always-on, one-off, the car offer, the battle pass, half-price cars.</summary>
    public void Initialization()
    {
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        foreach (var entry in _items)
        {
            if (!store.CheckNonConsumable(entry.sku))
                AddPage(entry);
        }
        for (var i = 0; i < _deactiveItems.Count; i++)
        {
            var entry = _deactiveItems[i];
            if (ShownAsOffer(entry.sku))
                continue;
            var shown = i switch
            {
                0 => !Game.Progress.ProgressData.disableInterstitial,
                2 => store.ProductNotBought(entry.sku),
                _ => i == Game.Progress.RefreshData.iapItems.idIap && !store.CheckNonConsumable(entry.sku) && store.ProductNotBought(entry.sku),
            };
            if (shown)
                AddPage(entry);
        }
        var shop = Game.Progress.ShopData;
        if (shop.initedCarOffer)
        {
            foreach (var entry in _carUltimateOffer)
            {
                if (entry.sku != shop.initializationSku)
                    continue;
                if (!store.CheckNonConsumable(entry.sku))
                    AddPage(entry);
                break;
            }
        }
        if (ShowBattlePassOf(Game) && _battlePassItem is not null)
        {
            var pass = Quillo.Shared.Core.Helpers.Helper.GetCurrentSeason(Game)?.battlePassSku ?? string.Empty;
            _battlePassItem.gameObject.SetActive(true);
            _initiatedItems.Add(new InitiatedItems(pass, _battlePassItem.gameObject));
            _simpleScroll?.AddPage(_battlePassItem.gameObject);
            _skuItems.Add(pass);
            _countInit++;
        }
        CheckHalfCar();
    }

    private bool ShownAsOffer(string sku) => _offerPages is not null && _offerPages.Find(sku) is not null;

    private void CheckHalfCar()
    {
        var prices = SCRUpgradePriceConfig.Of(Game);
        foreach (var entry in _halfCarItems)
        {
            var car = Game.Progress.CarsData.GetCar(entry.idCar);
            if (!car.HalfCarAvailable || car.IsOpen || prices is null || car.carBlueprint >= prices.GetCardCar(entry.idCar))
                continue;
            entry.item ??= NewCard();
            if (entry.item is null)
                continue;
            entry.item.gameObject.SetActive(true);
            entry.item.Init(entry.sku);
            entry.item.AddListeners(Bought, OfferPurchase.Failed);
            entry.item.LoadItemTexture();
            _halfInitiatedItems.Add(new InitiatedHalfCarItems(entry.sku, entry.item.gameObject, entry.idCar));
            _initiatedItems.Add(new InitiatedItems(entry.sku, entry.item.gameObject));
            _simpleScroll?.AddPage(entry.item.gameObject);
            _skuItems.Add(entry.sku);
            _countInit++;
        }
    }

    private GUIShopItemIAP? NewCard()
    {
        if (_cardTemplate is null)
            return null;
        var card = Instantiate(_cardTemplate, _cardTemplate.transform.parent);
        card.gameObject.SetActive(true);
        return card;
    }

    private void AddPage(GUIShopView.GUIInitedIAP entry)
    {
        entry.item ??= NewCard();
        if (entry.item is null)
            return;
        entry.item.gameObject.SetActive(true);
        entry.item.Init(entry.sku);
        entry.item.AddListeners(Bought, OfferPurchase.Failed);
        entry.item.LoadItemTexture();
        _initiatedItems.Add(new InitiatedItems(entry.sku, entry.item.gameObject));
        _simpleScroll?.AddPage(entry.item.gameObject);
        _skuItems.Add(entry.sku);
        _countInit++;
    }

    protected override void Update()
    {
        if (++_frames < OwnedCheckFrames || _initiatedItems.Count == 0)
            return;
        _frames = 0;
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        for (var i = _initiatedItems.Count - 1; i >= 0; i--)
        {
            var item = _initiatedItems[i];
            if (_battlePassItem is not null && item.Obj == _battlePassItem.gameObject)
                continue;
            if (!store.CheckNonConsumable(item.Sku) && !ShownAsOffer(item.Sku))
                continue;
            _initiatedItems.RemoveAt(i);
            _skuItems.Remove(item.Sku);
            _countInit--;
            for (var h = _halfInitiatedItems.Count - 1; h >= 0; h--)
                if (_halfInitiatedItems[h].Obj == item.Obj)
                    _halfInitiatedItems.RemoveAt(h);
            _simpleScroll?.RemovePage(item.Obj);
        }
    }

    // A page's purchase is the shop's: logged, its revenue recorded, and its offer withdrawn from every offer screen.
    private void Bought(string sku, decimal price, string currency, string transaction, string order, DateTime time, bool duplicate) =>
        OfferPurchase.Complete(Game, sku, price, currency, transaction, order, time, duplicate);

    public record InitiatedItems(string Sku, SceneObject Obj);

    public sealed record InitiatedHalfCarItems(string Sku, SceneObject Obj, int CarId) : InitiatedItems(Sku, Obj);
}
