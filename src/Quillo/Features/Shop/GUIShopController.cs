using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// The shop window of the main menu. On its first show it builds one card per catalogue entry, the store product
/// cards and today's blueprint and body-kit rotations; a card click becomes a request on a Global entity for the
/// purchase systems. It refreshes on the shop's Ui events, runs the two shop tutorial steps, shows the time left
/// until the next day and reports shop entries and store revenue.
/// </summary>
public class GUIShopController : ShopModalWindow, IAnyShopUpdateListener, IAnyGUIUpdateInterfaceListener,
    IAnyGUITutorialCompleteListener, IGUITutorialClosedListener, IAnyShopScrollToSkuListener, IAnyShopScrollToPanelListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public bool FirstTutorialBox;
    }

    /// <summary>Set when the shop tutorial takes the free gift; the first tutorial chest is reported once.</summary>
    public static bool FirstTutorialBox
    {
        get => Held.FirstTutorialBox;
        set => Held.FirstTutorialBox = value;
    }

    public GUIShopView _viewObject = new();
    public GUIShopSlideScroll? _slideScroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupSlideScroll(GUIShopSlideScroll? slideScroll)
    {
        _slideScroll = slideScroll;
    }

    public List<SceneObject> _reversActivation = new();
    public GUIShopRewardWindow? _rewardWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupRewardWindow(GUIShopRewardWindow? rewardWindow)
    {
        _rewardWindow = rewardWindow;
    }

    public List<GUIShopItemBase> _items = new();
    public List<GUIShopItemIAP> _iapItems = new();
    public List<GUIShopItemBase> _carBlueprintItems = new();
    public List<GUIShopItemBase> _carBodykitItems = new();
    public ShopItemBase? _freeAdsReward;
    public bool _init;
    public DateTime _nextDay;
    public int _countUpdate = 10;
    private int _tutorialFrames = -1;
    private string? _pendingSku;
    private int _skuFrames;
    private UiEntity? _listener;
    // A scratch table per thread: games on two threads log their purchases at the same time.
    [ThreadStatic] private static Dictionary<string, string>? t_revenue;
    private readonly Dictionary<string, string> _placement = new(1);

    public IReadOnlyList<GUIShopItemBase> Items => _items;

    public IReadOnlyList<GUIShopItemIAP> StoreItems => _iapItems;

    public bool UseFocus => false;

    // The section this visit was opened at (the coins for a player short of coins, say), if any.
    private GUIShopSlideScroll.ETypeSlidePattern? _asked;

    private int _backToAsked = -1;

    // The view slides to the section again, and the keys' highlight goes to its first card.
    private void BackToSection(GUIShopSlideScroll.ETypeSlidePattern section)
    {
        if (_slideScroll is null)
            return;
        _slideScroll.OnAnyShopScrollToPanel(null!, section);
        if (_askedCard is { } asked && IsAlive(asked) && asked.activeInHierarchy)
        {
            Quillo.Engine.UI.EventSystem.current?.SetSelectedGameObject(asked);
            return;
        }
        foreach (var item in _slideScroll._sliderOpenObject)
        {
            if (item.type != section || item.goObject is null)
                continue;
            foreach (var button in item.goObject.GetComponentsInChildren<Quillo.Engine.UI.Button>())
            {
                if (button.gameObject.activeInHierarchy && button.interactable)
                {
                    Quillo.Engine.UI.EventSystem.current?.SetSelectedGameObject(button.gameObject);
                    return;
                }
            }
        }
    }

    // The free chest's lesson moves the shop to the chest, so it waits for a visit that did not come for another section.
    private bool ChestLessonHere => !_skuVisit
        && _asked is null or GUIShopSlideScroll.ETypeSlidePattern.FreeChest or GUIShopSlideScroll.ETypeSlidePattern.Chest;

    // This visit came for a product (an offer from the menu's carousel).
    private bool _skuVisit;

    // The product this visit was opened at (an offer from the menu's carousel), if any.
    private SceneObject? _askedCard;

    public void Init() => _init = false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow && _init;
            // What a visit came for is forgotten as it ends (a request can come just before the shop opens).
            if (!value)
                (_asked, _askedCard, _skuVisit) = (null, null, false);
            base.ActiveWindow = value;
            if (value && !was)
                InitializationAfterActive();
            if (value)
                CheckCarsBlueprint();
            foreach (var o in _reversActivation)
                o.SetActive(!value);
            // A way into the shop at a panel asked for it before the shop showed.
            if (value && !was && GUIShopSlideScroll.TakeRequest(out var panel))
            {
                OnAnyShopScrollToPanel(null!, panel);
                _slideScroll?.OnAnyShopScrollToPanel(null!, panel);
            }
        }
    }

    /// <summary>
    /// The shop tutorial is not over: its info step is to come, or its free chest is waiting. A step the lesson table
    /// has no words for is never given (the overlay would wait for a press that never comes). A way into the shop at a
    /// section still scrolls there while it runs: the lesson shows in front of that section.
    /// </summary>
    public bool IsTutorial
    {
        get
        {
            var tutorial = Game.Progress.ProgressData.raceTutorial;
            if (!tutorial.showShopTutorial && HasWords(GUITutorialController.ETypeTutorial.ShopInfo))
                return true;
            if (tutorial.showShopFreeChest || !HasWords(GUITutorialController.ETypeTutorial.ShopChest))
                return false;
            return Game.Progress.Clock.LocalNow >= Game.Progress.RefreshData.freeRewards.timeShowBox;
        }
    }

    private bool HasWords(GUITutorialController.ETypeTutorial step) => SCRTutorialText.Of(Game)?.GetText(Game, step) is { Count: > 0 };

    public override void OnBackClick()
    {
        var hosted = OnComeBack is not null;
        base.OnBackClick();
        // In the menu the hub's shop window takes the player back; on its own, with nothing to go back to, the shop
        // only closes.
        if (hosted)
            return;
        var ui = ShopSignals.ContextsOf(Game).ui;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } previous)
            Helper.ChangeCrossmenuState(ui, previous.Pop(), false, null);
    }

    private void InitializationAfterActive()
    {
        _slideScroll?.ChangeTabActiveState(GUIShopSlideScroll.ETypeSlidePattern.Prem, false);
        if (!_init)
        {
            _init = true;
            InitShopItemsItems();
            InitializeInApps();
            InitializationCarBlueprints();
            _slideScroll?.InitializationView();
            AddListeners();
            // The tutorial looks at the built cards on the next frame.
            _tutorialFrames = 1;
            InitializationNextDay();
            AnaliticksEnterShop();
        }
        else
        {
            CheckTakeAllFreeReward();
            ReInitializationCarBlueprint();
            ReInitializationCarBodykit();
            // A lesson a visit put off (the free chest's, on a visit that came for the coins) comes on a later one.
            if (IsTutorial)
                _tutorialFrames = 1;
        }
    }

    private void InitShopItemsItems()
    {
        var shop = SCRShopConfig.Of(Game);
        if (shop is null)
            return;
        foreach (var entry in shop.shopItems)
        {
            if (entry.TypeGroup is SCRShopGroupType.BLUEPRINT or SCRShopGroupType.BODYKIT or SCRShopGroupType.CARSET)
                continue;
            if (Build(entry) is { } card)
                _items.Add(card);
        }
        CheckTakeAllFreeReward();
    }

    private GUIShopItemBase? Build(ShopItemBase entry)
    {
        var prototype = _viewObject.GetPrototype(entry.TypeGroup);
        if (prototype is null)
        {
            StoreLog.Error(string.Format(CultureInfo.InvariantCulture, "yov yov yov not prototype shop group {0}", entry.TypeGroup));
            return null;
        }
        var card = Instantiate(prototype, prototype.transform.parent);
        card.gameObject.SetActive(true);
        card.OnClickToItem = BuyItem;
        card.Initialization(entry.id);
        return card;
    }

    private void InitializeInApps()
    {
        foreach (var view in _viewObject.iapItems)
        {
            if (view.shopItem is null)
                continue;
            foreach (var sku in view.skus)
            {
                var card = Instantiate(view.shopItem, view.shopItem.transform.parent);
                card.gameObject.SetActive(true);
                card.Init(sku);
                card.AddListeners(OnComplete, OnFail);
                _iapItems.Add(card);
            }
        }
    }

    private void InitializationCarBlueprints()
    {
        _carBlueprintItems.Clear();
        _carBodykitItems.Clear();
        var shop = SCRShopConfig.Of(Game);
        var rotation = Game.Progress.RefreshData.shopItem;
        if (shop is null)
            return;
        var blueprints = rotation.showCarBlueprint.Count;
        var slot = 0;
        foreach (var id in Concat(rotation.showCarBlueprint, rotation.showBodyKit))
        {
            if (shop.GetItem(id) is { } entry && Build(entry) is { } card)
            {
                _items.Add(card);
                (slot < blueprints ? _carBlueprintItems : _carBodykitItems).Add(card);
            }
            slot++;
        }
        CheckCarsBlueprint();
    }

    private static IEnumerable<int> Concat(List<int> first, List<int> second)
    {
        foreach (var id in first)
            yield return id;
        foreach (var id in second)
            yield return id;
    }

    private void ReInitializationCarBlueprint() => Rebind(Game.Progress.RefreshData.shopItem.showCarBlueprint, _carBlueprintItems);

    private void ReInitializationCarBodykit() => Rebind(Game.Progress.RefreshData.shopItem.showBodyKit, _carBodykitItems);

    private void Rebind(List<int> ids, List<GUIShopItemBase> cards)
    {
        var shop = SCRShopConfig.Of(Game);
        for (var i = 0; i < ids.Count && i < cards.Count; i++)
        {
            if (shop?.GetItem(ids[i]) is not null)
            {
                cards[i].gameObject.SetActive(true);
                cards[i].Initialization(ids[i]);
            }
        }
    }

    /// <summary>Hides the rotation cards a car no longer needs or that are sold out today; an empty group shows its notice.</summary>
    public void CheckCarsBlueprint()
    {
        var hidden = 0;
        var prices = SCRUpgradePriceConfig.Of(Game);
        foreach (var card in _carBlueprintItems)
        {
            if (card.Item?.property.Count is not > 0 || card.Item.property[0].Values is not ShopItemPropertyBlueprint blueprint)
            {
                StoreLog.Error("car blueprint property null");
                continue;
            }
            var car = Game.Progress.CarsData.GetCar(blueprint.idCar);
            var needless = prices is not null && prices.NeedCardToEnd(blueprint.idCar, car.GetCurrentUpgradeLevel + 1, car.IsOpen) == 0;
            hidden += Hide(card, needless);
        }
        _viewObject.GetDataItem(SCRShopGroupType.BLUEPRINT)?.disableContainer?.SetActive(hidden == _carBlueprintItems.Count);
        hidden = 0;
        foreach (var card in _carBodykitItems)
        {
            if (card.Item?.property.Count is not > 0 || card.Item.property[0].Values is not ShopItemPropertyBodyKit kit)
            {
                StoreLog.Error("car bodykit property null");
                continue;
            }
            hidden += Hide(card, GUIShopItemBodyKit.NeedToEndBlueprint(Game, kit.idCar) == 0);
        }
        _viewObject.GetDataItem(SCRShopGroupType.BODYKIT)?.disableContainer?.SetActive(hidden == _carBodykitItems.Count);
    }

    private int Hide(GUIShopItemBase card, bool needless)
    {
        var item = card.Item!;
        var stock = item.limitDayBought - Game.Progress.RefreshData.GetShopObject(item.id).countBought;
        if (needless || stock < 1)
        {
            card.gameObject.SetActive(false);
            return 1;
        }
        card.gameObject.SetActive(true);
        return 0;
    }

    /// <summary>The daily chests' and advert packs' state after any shop change.</summary>
    public void CheckTakeAllFreeReward()
    {
        var free = Game.Progress.RefreshData.freeRewards;
        var now = Game.Progress.Clock.LocalNow;
        var adverts = AdvertWrapperSystem.Instance;
        foreach (var card in _items)
        {
            if (card.Item is not { } item)
                continue;
            var kind = item.price.TypePurchase;
            if (item.TypeGroup == SCRShopGroupType.DAILYREWARD)
            {
                if (kind == SCRShopConfig.ETypePurchase.Video)
                {
                    card.InteractebleItem = ShopBuyFreeItemSystem.VideoChestAvailable(Game, free, now);
                    card.Active = adverts.AdsTypeAvailable(ETypeAds.ShopFreeChest);
                }
                else if (kind == SCRShopConfig.ETypePurchase.GameMoney)
                {
                    card.InteractebleItem = !free.free && now >= free.timeShowBox;
                }
            }
            else if (kind == SCRShopConfig.ETypePurchase.Video)
            {
                card.UpdateAfterBought();
                if (item.TypeGroup == SCRShopGroupType.PREM)
                    card.Active = adverts.AdsTypeAvailable(ETypeAds.AdsPrem);
                else if (item.TypeGroup == SCRShopGroupType.MONEY)
                    card.Active = adverts.AdsTypeAvailable(ETypeAds.AdsMoney);
            }
        }
    }

    private void UpdateAfterBought()
    {
        foreach (var card in _items)
            card.UpdateAfterBought();
        CheckCarsBlueprint();
    }

    /// <summary>A card's click: the free gift with its prize drawn, an advert item, or an item to confirm and pay.</summary>
    public void BuyItem(ShopItemBase item)
    {
        var global = ShopSignals.ContextsOf(Game).global;
        if (item.TypeGroup == SCRShopGroupType.DAILYREWARD)
        {
            StoreLog.Info("free");
            var prizes = SCRDailyFreeShopItems.Of(Game).items;
            if (prizes.Count == 0)
            {
                StoreLog.Error("Can not take random element because list is null or empty!");
                return;
            }
            var prize = prizes[Quillo.Features.Shop.ChestRewardController.Of(Game).Random.Next(prizes.Count)];
            var gift = new ShopItemBase
            {
                id = item.id, nameProduct = item.nameProduct, price = item.price, TypeGroup = item.TypeGroup,
                limitDayBought = item.limitDayBought, property = prize.property,
            };
            StoreLog.Info("free reward " + prize.name);
            _freePrize = PrizeToShow(prize.property);
            global.CreateEntity().AddShopBuyFreeItem(gift);
        }
        else if (item.price.TypePurchase == SCRShopConfig.ETypePurchase.Video)
        {
            global.CreateEntity().AddShopSelectVideoItem(item, ShowVideoCompleteTakeRewards);
        }
        else
        {
            global.CreateEntity().AddShopSelectItem(item);
        }
    }

    /// <summary>After the advert: coins or crystals are shown in the reward window and granted when taken.</summary>
    public void ShowVideoCompleteTakeRewards(ShopItemBase item)
    {
        _freeAdsReward = item;
        var (reward, value) = item.property.Count == 0 ? (ETypeRewards.money, 0) : item.property[0].Values switch
        {
            ShopItemPropertyMoney money => (ETypeRewards.money, money.Value),
            ShopItemPropertyPrem prem => (ETypeRewards.prem, prem.value),
            _ => (ETypeRewards.money, 0),
        };
        if (value == 0)
            return;
        if (_rewardWindow is null)
        {
            ClaimReward();
            return;
        }
        _rewardWindow.OnClaim = ClaimReward;
        _rewardWindow.Init(reward, value);
    }

    private void ClaimReward()
    {
        if (_rewardWindow is not null)
            _rewardWindow.OnClaim = null;
        if (_freeAdsReward is null)
            return;
        RewardsController.AddShopComponent(Game, _freeAdsReward.property, null);
        _freeAdsReward = null;
        ShopSignals.InterfaceUpdate(Game);
        Game.Progress.Save();
    }

    private void OnComplete(string sku, decimal price, string currency, string transactionId, string orderId, DateTime time, bool duplicate)
    {
        StoreLog.Info("Purchase complete");
        ShopSignals.InterfaceUpdate(Game);
        if (duplicate)
            return;
        LogPurchaseRevenue(Game, sku, price, currency, transactionId, orderId, time);
    }

    /// <summary>Reports a completed store purchase with the player's day and rank; every shop screen reports the same way.</summary>
    public static void LogPurchaseRevenue(QuilloGame game, string sku, decimal price, string currency, string transactionId, string orderId, DateTime time)
    {
        var revenue = t_revenue ??= new Dictionary<string, string>(2);
        revenue.Clear();
        revenue["Day Purchase"] = game.Progress.NotResetData.retention.Length.ToString(CultureInfo.InvariantCulture);
        revenue["Rank number"] = game.Progress.ProgressData.PlayerLvl.ToString("000", CultureInfo.InvariantCulture);
        AnalyticsManager.LogRevenues(sku, 1, (double)price, currency, transactionId, revenue, orderId,
            time.ToString("O", CultureInfo.InvariantCulture));
    }

    private void OnFail(string reason) => StoreLog.Info("Purchase failed: " + reason);

    public void OnAnyShopUpdate(UiEntity entity)
    {
        CheckTakeAllFreeReward();
        ShowFreePrize();
    }

    public void OnAnyGUIUpdateInterface(UiEntity entity)
    {
        UpdateAfterBought();
        ShowFreePrize();
    }

    // The day's free prize (the gift, or the advert chest) of coins or crystals pressed for last: shown once its amount
    // is in the balance. A chest opens its own screen.
    private (ETypeRewards Reward, int Value, int Before, int Frame)? _freePrize;

    // The frames a pressed prize waits for its grant; a prize refused in that time is never shown.
    private const int FreePrizeFrames = 30;

    private int Balance(ETypeRewards reward) =>
        reward == ETypeRewards.prem ? Game.Progress.ShopData.PremMoney : Game.Progress.ShopData.Money;

    private (ETypeRewards, int, int, int)? PrizeToShow(List<ShopItemPropertyBase> property)
    {
        if (property.Count == 0)
            return null;
        return property[0].Values switch
        {
            ShopItemPropertyMoney money when money.Value > 0 => (ETypeRewards.money, money.Value, Balance(ETypeRewards.money), Time.frameCount),
            ShopItemPropertyPrem prem when prem.value > 0 => (ETypeRewards.prem, prem.value, Balance(ETypeRewards.prem), Time.frameCount),
            _ => null,
        };
    }

    private void ShowFreePrize()
    {
        if (_freePrize is not { } prize || _rewardWindow is null)
            return;
        if (Time.frameCount - prize.Frame > FreePrizeFrames)
        {
            _freePrize = null;
            return;
        }
        if (Balance(prize.Reward) < prize.Before + prize.Value)
            return;
        _freePrize = null;
        // Granted already: Take only puts the window away.
        _rewardWindow.OnClaim = null;
        _rewardWindow.Init(prize.Reward, prize.Value);
    }

    /// <summary>Shows the product asked for: its section slides into view and its card is selected, once the shop is up.</summary>
    public void OnAnyShopScrollToSku(UiEntity entity, string? scrollToSku)
    {
        if (string.IsNullOrEmpty(scrollToSku))
            return;
        _pendingSku = scrollToSku;
        _skuFrames = 2;
        _skuVisit = true;
    }

    private void ScrollToSku(string sku)
    {
        SceneObject? card = null;
        var kind = GUIShopSlideScroll.ETypeSlidePattern.Subscription;
        if (gameObject.GetComponent<Quillo.Features.Offers.ShopSpecialOffersManager>()?.Find(sku) is { } offer)
        {
            card = offer.gameObject;
            kind = GUIShopSlideScroll.ETypeSlidePattern.SpecialOffer;
        }
        else
        {
            foreach (var item in _iapItems)
            {
                if (item.Sku == sku && item.gameObject.activeInHierarchy)
                {
                    card = item.gameObject;
                    break;
                }
            }
        }
        if (card is null || _slideScroll is null)
            return;
        (_asked, _askedCard) = (kind, card);
        foreach (var section in _slideScroll._sliderOpenObject)
        {
            if (section.type == kind && section.goObject is not null)
            {
                _slideScroll.SelectedItem(section.goObject);
                break;
            }
        }
        Quillo.Engine.UI.EventSystem.current?.SetSelectedGameObject(card);
    }

    public void OnAnyShopScrollToPanel(UiEntity entity, GUIShopSlideScroll.ETypeSlidePattern type)
    {
        if (ActiveWindow)
            _asked = type;
        if (type != GUIShopSlideScroll.ETypeSlidePattern.FreeChest)
            return;
        var free = Game.Progress.RefreshData.freeRewards;
        var now = Game.Progress.Clock.LocalNow;
        if (!free.free && now >= free.timeShowBox)
            Select(FirstDaily(SCRShopConfig.ETypePurchase.GameMoney));
        else if (free.free && AdvertWrapperSystem.Instance.AdsTypeAvailable(ETypeAds.ShopFreeChest) && now >= free.nextResetBox)
            Select(FirstDaily(SCRShopConfig.ETypePurchase.Video));
    }

    private static void Select(GUIShopItemBase? card)
    {
        if (card is not null)
            card.Selected = true;
    }

    // One card at a time wears an orange frame: once the keys or the pad move the focus (drawn as its own ring) to
    // another card, the ring a visit or a lesson put on a card goes.
    private void KeepOneRing()
    {
        if (Quillo.Engine.UI.EventSystem.current is not { selectedByNavigation: true } events)
            return;
        var selected = events.currentSelectedGameObject;
        foreach (var card in _items)
        {
            if (card.Selected && card.gameObject != selected)
                card.Selected = false;
        }
    }

    private GUIShopItemBase? FirstDaily(SCRShopConfig.ETypePurchase kind)
    {
        foreach (var card in _items)
        {
            if (card.Item is { TypeGroup: SCRShopGroupType.DAILYREWARD } item && item.price.TypePurchase == kind)
                return card;
        }
        return null;
    }

    private void InitializationTutorialShop()
    {
        var tutorial = Game.Progress.ProgressData.raceTutorial;
        if (!tutorial.showShopTutorial && HasWords(GUITutorialController.ETypeTutorial.ShopInfo))
            ShopSignals.ContextsOf(Game).ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.ShopInfo);
        else if (!tutorial.showShopFreeChest && ChestLessonHere && CheckFreeChest() is { } card)
            TutorialChestActivation(card);
    }

    private GUIShopItemBase? CheckFreeChest()
    {
        var free = Game.Progress.RefreshData.freeRewards;
        return free.free || Game.Progress.Clock.LocalNow < free.timeShowBox ? null : FirstDaily(SCRShopConfig.ETypePurchase.GameMoney);
    }

    private void TutorialChestActivation(GUIShopItemBase card)
    {
        if (!HasWords(GUITutorialController.ETypeTutorial.ShopChest))
            return;
        if (card is GUIShopItemDailyReward)
            card.Selected = true;
        var entity = ShopSignals.ContextsOf(Game).ui.CreateEntity();
        entity.AddTutorialObject(new List<SceneObject> { card.gameObject });
        entity.AddGUITutorial(GUITutorialController.ETypeTutorial.ShopChest);
        if (_viewObject.GetDataItem(SCRShopGroupType.DAILYREWARD)?.disableContainer?.GetComponent<Quillo.Engine.UI.RectTransform>() is { } rect)
            _slideScroll?.SlideToLeft(rect);
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        var tutorial = Game.Progress.ProgressData.raceTutorial;
        if (type == GUITutorialController.ETypeTutorial.ShopChest)
        {
            tutorial.showShopFreeChest = true;
            FirstTutorialBox = true;
            foreach (var entry in SCRShopConfig.Of(Game)?.shopItems ?? new List<ShopItemBase>())
            {
                if (entry.TypeGroup == SCRShopGroupType.DAILYREWARD && entry.price.TypePurchase == SCRShopConfig.ETypePurchase.GameMoney)
                {
                    BuyItem(entry);
                    break;
                }
            }
            ShopSignals.ContextsOf(Game).ui.CreateEntity().isDisableTutorialState = true;
            // A visit that came for the day's rewards stays on them.
            if (_asked is not null)
                _backToAsked = 2;
            AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", "Show Shop Free Chest");
        }
        else if (type == GUITutorialController.ETypeTutorial.ShopInfo)
        {
            tutorial.showShopTutorial = true;
            if (HasWords(GUITutorialController.ETypeTutorial.ShopChest) && ChestLessonHere && CheckFreeChest() is { } card)
                TutorialChestActivation(card);
            else
            {
                ShopSignals.ContextsOf(Game).ui.CreateEntity().isDisableTutorialState = true;
                // The keys come back to the shop as the lesson goes, on its first card: the view goes back to the
                // section this visit came for, the keys with it.
                _backToAsked = _asked is null ? -1 : 2;
            }
            AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", "Show Shop Tutorial");
        }
    }

    /// <summary>
    /// A shop lesson put away without its press: the free gift stays untaken, and the view goes back to the section
    /// this visit came for. Read, a lesson is not given again.
    /// </summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type is not (GUITutorialController.ETypeTutorial.ShopInfo or GUITutorialController.ETypeTutorial.ShopChest))
            return;
        var tutorial = Game.Progress.ProgressData.raceTutorial;
        if (!comesAgain && type == GUITutorialController.ETypeTutorial.ShopInfo)
            tutorial.showShopTutorial = true;
        if (!comesAgain && type == GUITutorialController.ETypeTutorial.ShopChest)
            tutorial.showShopFreeChest = true;
        _backToAsked = _asked is null ? -1 : 2;
    }

    /// <summary>Re-rolls today's blueprint offers for an advert.</summary>
    public void RefreshBlueprint() =>
        AdvertWrapperSystem.Instance.ShowRewardAd(ETypeAds.RefreshCarBlueprint, RefreshBlueprintComplete, null);

    public void RefreshBodyKit() =>
        AdvertWrapperSystem.Instance.ShowRewardAd(ETypeAds.RefreshCarBodyKit, RefreshBodyKitComplete, null);

    private void RefreshBlueprintComplete()
    {
        StoreLog.Info("refresh blueprint complete");
        Game.Progress.RefreshShopCarBlueprintItems();
        Game.Progress.RefreshData.shopItem.refreshCarBlueprint = true;
        Rerolled("Refresh Blueprint", "Refresh_blueprint");
        ReInitializationCarBlueprint();
        CheckCarsBlueprint();
    }

    private void RefreshBodyKitComplete()
    {
        StoreLog.Info("refresh body kit complete");
        Game.Progress.RefreshShopCarBodykitItems();
        Game.Progress.RefreshData.shopItem.refreshCarBodyKit = true;
        Rerolled("Refresh Bodykit", "Refresh_bodykit");
        ReInitializationCarBodykit();
        CheckCarsBlueprint();
    }

    private void Rerolled(string watched, string placement)
    {
        AnalyticsManager.LogEvent("Video", "Ads Watched", watched);
        _placement["Placement"] = placement;
        AppsFlyerWrapper.LogEvent("RV_finish", _placement);
        AdjustWrapper.LogEvent("RV_finish", "Placement", placement);
    }

    private void AnaliticksEnterShop()
    {
        var count = ++Game.Progress.RefreshData.countShowShopToday;
        AnalyticsManager.LogEvent("Shop", "Entry To Shop", count.ToString("00", CultureInfo.InvariantCulture));
        FirebaseWrapper.LogEvent("Open_Shop");
    }

    private void AddListeners()
    {
        _listener = ShopSignals.ContextsOf(Game).ui.CreateEntity();
        _listener.AddAnyShopUpdateListener(this);
        _listener.AddAnyGUIUpdateInterfaceListener(this);
        _listener.AddAnyGUITutorialCompleteListener(this);
        _listener.AddAnyShopScrollToSkuListener(this);
        _listener.AddAnyShopScrollToPanelListener(this);
    }

    private void InitializationNextDay() => _nextDay = Game.Progress.Clock.LocalNow.Date.AddDays(1);

    protected override void Update()
    {
        KeepOneRing();
        if (_tutorialFrames >= 0 && _tutorialFrames-- == 0)
            InitializationTutorialShop();
        if (_backToAsked >= 0 && _backToAsked-- == 0 && _asked is { } section)
            BackToSection(section);
        if (_pendingSku is not null && _init && --_skuFrames <= 0)
        {
            var sku = _pendingSku;
            _pendingSku = null;
            ScrollToSku(sku);
        }
        if (++_countUpdate < 10 || !Game.Progress.IsOpen)
            return;
        _countUpdate = 0;
        var seconds = Math.Floor(Math.Max(0, (_nextDay - Game.Progress.Clock.LocalNow).TotalSeconds));
        foreach (var label in _viewObject.shopTime)
            Convertors.ShowTimeWithSec(label, seconds);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_listener is { isEnabled: true })
            _listener.Destroy();
    }
}
