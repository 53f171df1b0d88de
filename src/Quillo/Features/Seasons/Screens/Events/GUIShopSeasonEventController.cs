/*
 * Runs the event shop window, its ticket, advert and daily-bonus tiles, and the marker that points
 * to a waiting bonus. The first time the window is shown it registers a listener entity and builds
 * its sections from the event-shop config; later shows only refresh the tiles. A tile's click
 * grants nothing by itself: it posts a request entity, and an advert request comes back through a
 * callback that shows the reward window, then grants, refreshes the interface and saves. The daily
 * tile and the marker share the taken flag and return time held in the season-event progress; of
 * the two, only the tile writes them.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Seasons.Screens;
using ETypeAds = Quillo.Shared.Platform.Store.AdvertWrapperSystem.ETypeAds;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>
/// The season-event shop of the menu hub: tokens for an advert and a daily free bonus, a pack of event tickets for
/// crystals, chests for event tokens, the token packs of the store and today's skills to unlock or upgrade. The
/// sections are built on the first show; paying, confirming and granting are the shop's purchase systems' work.
/// </summary>
public sealed class GUIShopSeasonEventController : GUIModalWindow, IAnyShopUpdateListener, IAnyGUIUpdateInterfaceListener,
    IAnyShopScrollToPanelListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// The group numbers are compared with typeGroup of the view's entries in InitShopItemsItems
    /// and decide which builder fills an entry, so they must agree with the numbers set in the
    /// view.
    /// </summary>
    public const int GroupTokenVideo = 0;
    public const int GroupSkills = 2;
    public const int GroupChests = 4;
    public const int GroupTickets = 9;

    /// <summary>The catalogue id and picture of the event-ticket pack.</summary>
    public const int TicketItemId = 55;
    public const int TicketTexture = 367;

    /// <summary>
    /// Counts Update calls, not time: the countdown texts are redrawn on each tenth one.
    /// </summary>
    public const int RefreshFrames = 10;

    public GUIShopView _viewObject = new();
    public GUIShopRewardWindow? _rewardWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIShopRewardWindow? rewardWindow)
    {
        _rewardWindow = rewardWindow;
    }

    public RectTransform? _trParentUnlock;
    public RectTransform? _trParentUpgrade;
    public GUIShopItemDailyToken? _dailyToken;
    public GUIUpperBar? _bar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? trParentUnlock, RectTransform? trParentUpgrade, GUIShopItemDailyToken? dailyToken,
        GUIUpperBar? bar)
    {
        _trParentUnlock = trParentUnlock;
        _trParentUpgrade = trParentUpgrade;
        _dailyToken = dailyToken;
        _bar = bar;
    }

    /// <summary>
    /// The midnight the countdown runs to. It is set when the shop opens and does not move while
    /// the shop stays open.
    /// </summary>
    public DateTime _nextDay;
    public int _countUpdate;
    /// <summary>
    /// Set after the first show, so that a later one refreshes the tiles instead of adding a second
    /// set of them.
    /// </summary>
    public bool _init;
    /// <summary>
    /// A completed purchase of this sku is also logged as an offer purchase; while it is empty,
    /// OnComplete logs no such event.
    /// </summary>
    public string _selectedSku = string.Empty;
    /// <summary>
    /// The advert reward that waits for its claim. ClaimReward clears it, so a second call finds
    /// nothing to grant.
    /// </summary>
    public ShopItemBase? _freeAdsReward;

    /// <summary>
    /// Holds the tiles shown on their own prototypes, so the ticket pack sold for crystals is in
    /// here beside the advert tile. Code that means adverts only has to test the price type, as
    /// CheckTakeAllFreeReward does.
    /// </summary>
    private readonly List<GUIShopItemBase> _itemsVideo = new();
    private readonly List<GUIShopItemIAP> _itemsIap = new();
    private readonly List<GUIShopItemBase> _itemsBox = new();
    private readonly List<GUISeasonEventSkill> _itemsSkill = new();
    /// <summary>
    /// One entity carries all three listener components. It is made on the first show and kept
    /// while the shop is hidden, so updates still reach the tiles then.
    /// </summary>
    private UiEntity? _listener;
    /// <summary>
    /// The last value given to ActiveWindow, which tells a real opening from a repeated true.
    /// </summary>
    private bool _shown;

    public IReadOnlyList<GUIShopItemBase> ItemsVideo => _itemsVideo;

    public IReadOnlyList<GUIShopItemIAP> ItemsIap => _itemsIap;

    public IReadOnlyList<GUIShopItemBase> ItemsBox => _itemsBox;

    public IReadOnlyList<GUISeasonEventSkill> ItemsSkill => _itemsSkill;

    public GUIShopRewardWindow? RewardedWindow => _rewardWindow;

    public override bool IsDialog => true;

    protected override void Start()
    {
        // Plain assignment replaces any handler set before. Setup has to run before Start,
        // otherwise a click on the daily tile marks the bonus as taken without leading to
        // ShowFreeBonus.
        if (_dailyToken != null)
            _dailyToken.actTake = ShowFreeBonus;
    }

    protected override void OnDestroy()
    {
        // The entity may already be gone, so only a live one is destroyed. Left alive, it would go
        // on calling a window that no longer exists.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            // The base setter goes first, so the sections are built and refreshed on a window that
            // is already active.
            base.ActiveWindow = value;
            // The shop's own currency is on the upper bar while the shop is up.
            _bar?.eventMoney?.SetActive(value);
            // Only the change from hidden to shown initializes; setting true twice does not
            // restart the countdown or refresh the tiles again.
            if (value && !_shown)
                InitializationAfterActive();
            _shown = value;
            if (!value)
                CloseShopWindows();
        }
    }

    private void InitializationAfterActive()
    {
        if (_listener is null)
        {
            _listener = ShopSignals.Contexts.ui.CreateEntity();
            _listener.AddAnyShopUpdateListener(this);
            _listener.AddAnyGUIUpdateInterfaceListener(this);
            _listener.AddAnyShopScrollToPanelListener(this);
        }
        if (!_init)
        {
            InitializeInApps();
            InitShopItemsItems();
        }
        else
        {
            CheckTakeAllFreeReward();
        }
        _init = true;
        // The countdown ends at the next midnight of the engine clock: a shop opened at 21:30
        // starts with 2 h 30 min, or 9000 seconds.
        _nextDay = Quillo.Engine.Engine.Current.Clock.Now.Date.AddDays(1);
        // One short of the limit, so the next Update raises 9 to 10 and draws the time at once
        // instead of showing old text for several frames.
        _countUpdate = RefreshFrames - 1;
    }

    protected override void Update()
    {
        if (++_countUpdate < RefreshFrames)
            return;
        _countUpdate = 0;
        // Whole seconds, rounded down. If midnight passes while the shop is open the difference
        // turns negative, and the lower bound holds the texts at zero.
        var left = Math.Max(0d, Math.Floor((_nextDay - Quillo.Engine.Engine.Current.Clock.Now).TotalSeconds));
        foreach (var text in _viewObject.shopTime)
            Convertors.ShowTimeWithSec(text, left);
    }

    private void InitializeInApps()
    {
        // The first entry's card serves as the template for all packs; without it the section
        // stays empty.
        if (_viewObject.iapItems.Count == 0 || _viewObject.iapItems[0].shopItem is not { } template)
            return;
        // The template itself is hidden and never sold. Each sku gets a copy under the same
        // parent, which must be switched on because it is copied from a hidden object.
        template.gameObject.SetActive(false);
        foreach (var sku in SCRSeasonEventShopConfig.Of(Game)?.tokensSku ?? new List<string>())
        {
            var card = Instantiate(template, template.transform.parent);
            card.gameObject.SetActive(true);
            card.Init(sku);
            // The store answers later through these two handlers; the card, not the shop, starts
            // the payment.
            card.AddListeners(OnComplete, OnFail);
            _itemsIap.Add(card);
        }
    }

    /// <summary>Builds each section of the view by its group; an entry of any other group is left as it is.</summary>
    public void InitShopItemsItems()
    {
        // All prices, amounts and pictures below except the ticket pack's picture come from this
        // config, so without it no section is built.
        var cnf = SCRSeasonEventShopConfig.Of(Game);
        if (cnf is null)
            return;
        foreach (var entry in _viewObject.item)
        {
            switch (entry.typeGroup)
            {
                // The token advert becomes a normal shop item whose price is a video. That price
                // type is what later sends its click down the advert path in BuyItem.
                case GroupTokenVideo:
                    ShowOnTemplate(entry, new ShopItemBase
                    {
                        id = 0, idTexture = cnf.idTextureTokenVideo, limitDayBought = cnf.countWatchTokenVideo,
                        price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.Video, Value = new ShopVideoPrice() },
                        property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Token, Values = new ShopItemPropertyToken { value = cnf.countTokenVideo } } },
                    });
                    break;
                // The pack's id and picture are fixed here, while its crystal price and ticket
                // count are read from the config.
                case GroupTickets:
                    ShowOnTemplate(entry, new ShopItemBase
                    {
                        id = TicketItemId, idTexture = TicketTexture, limitDayBought = 0,
                        price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.Prem, Value = new ShopPremPrice { Value = cnf.priceTicket } },
                        property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.SeasonEventTickets, Values = new ShopItemPropertySeasonEventTickets { value = cnf.countTicket } } },
                    });
                    break;
                case GroupChests:
                    BuildChests(entry, cnf);
                    break;
                case GroupSkills:
                    BuildSkills(entry);
                    break;
            }
        }
        // Runs last because it goes through the tiles the loop has just made and sets their
        // remaining views and state.
        CheckTakeAllFreeReward();
    }

    private void ShowOnTemplate(GUIShopView.GUIShopViewItem entry, ShopItemBase item)
    {
        // A section with a single item uses the prototype as the tile itself, with no copy made.
        // An entry without a prototype is skipped.
        if (entry.prototype is not { } tile)
            return;
        tile.gameObject.SetActive(true);
        // The handler is assigned rather than added, so showing the same tile again cannot make
        // one click buy twice.
        tile.OnClickToItem = BuyItem;
        tile.Initialization(item);
        _itemsVideo.Add(tile);
    }

    private void BuildChests(GUIShopView.GUIShopViewItem entry, SCRSeasonEventShopConfig cnf)
    {
        // Tiles of an earlier build are destroyed before the list is cleared; clearing first would
        // lose the references and leave the old chests on screen.
        foreach (var made in _itemsBox)
            Destroy(made.gameObject);
        _itemsBox.Clear();
        if (entry.prototype is not { } template)
            return;
        template.gameObject.SetActive(false);
        foreach (var box in cnf.boxes)
        {
            // A chest from the config is wrapped as a shop item priced in event tokens, so it
            // takes the same BuyItem route as the other tiles. Its contents travel along unchanged
            // as the value of the Box property.
            var item = new ShopItemBase
            {
                id = 0, TypeGroup = SCRShopGroupType.BOX, idTexture = box.idTexture, nameProduct = box.name,
                description = box.description, itemName = box.itemName,
                price = new ShopItemPriceBase { TypePurchase = SCRShopConfig.ETypePurchase.Token, Value = new ShopTokenPrice { Value = box.price } },
                property = { new ShopItemPropertyBase { Type = SCRShopConfig.ETypeBuy.Box, Values = box.value } },
            };
            var tile = Instantiate(template, template.transform.parent);
            tile.gameObject.SetActive(true);
            tile.OnClickToItem = BuyItem;
            tile.Initialization(item);
            _itemsBox.Add(tile);
        }
    }

    private void BuildSkills(GUIShopView.GUIShopViewItem entry)
    {
        foreach (var made in _itemsSkill)
            Destroy(made.gameObject);
        _itemsSkill.Clear();
        // The day's offers are part of the player's progress, so with no open progress the list
        // stays empty and the disabled container is shown below.
        if (Game.Progress.IsOpen)
        {
            var refresh = Game.Progress.RefreshData;
            // Unlocks and upgrades are built alike and differ only in the parent they are placed
            // under; both end up in the one _itemsSkill list.
            foreach (var (offers, parent) in new[] { (refresh.GetSkillUnlock(), _trParentUnlock), (refresh.GetSkillUpgrade(), _trParentUpgrade) })
            {
                foreach (var offer in offers)
                {
                    // The config is looked up first, so an offer whose skill has none is passed
                    // over before any tile is made for it.
                    if (SkillOffers.Config(Game, offer) is not { } cnf
                        || SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillSmall, parent)?.GetComponent<GUISeasonEventSkill>() is not { } tile)
                        continue;
                    tile.gameObject.SetActive(true);
                    tile.Init(true, false, false, cnf, offer.useType);
                    tile.ActionClick = BuySkill;
                    _itemsSkill.Add(tile);
                }
            }
        }
        // The replacement container appears when not a single skill tile was made, whether for
        // lack of offers, configs or open progress.
        entry.disableContainer?.SetActive(_itemsSkill.Count == 0);
    }

    /// <summary>The advert tiles' views left and whether another token advert may be watched today; the skills' state.</summary>
    public void CheckTakeAllFreeReward()
    {
        foreach (var tile in _itemsVideo)
        {
            // Leaves out the ticket pack, which shares this list but is paid for in crystals.
            if (tile.Item is not { } item || item.price.TypePurchase != SCRShopConfig.ETypePurchase.Video)
                continue;
            // The tile redraws its views left first; after that the advert system decides whether
            // the token tile is active.
            tile.UpdateAfterBought();
            if (item.TypeGroup == GroupTokenVideo)
                tile.Active = AdvertWrapperSystem.Instance.AdsTypeAvailable(ETypeAds.AdsToken);
        }
        foreach (var skill in _itemsSkill)
            skill.CheckBuyedAndClose();
    }

    public void UpdateAfterBought()
    {
        // Unlike CheckTakeAllFreeReward, this refreshes the ticket pack and the chests too, but
        // does not ask the advert system about availability.
        foreach (var tile in _itemsVideo)
            tile.UpdateAfterBought();
        foreach (var skill in _itemsSkill)
            skill.CheckBuyedAndClose();
        foreach (var tile in _itemsBox)
            tile.UpdateAfterBought();
    }

    public void OnAnyShopUpdate(UiEntity entity) => CheckTakeAllFreeReward();

    public void OnAnyGUIUpdateInterface(UiEntity entity) => UpdateAfterBought();

    public void OnAnyShopScrollToPanel(UiEntity entity, GUIShopSlideScroll.ETypeSlidePattern scrollToPanel)
    {
    }

    /// <summary>A tile's click: an advert tile plays its advert, any other is confirmed and paid by the shop.</summary>
    public void BuyItem(ShopItemBase item)
    {
        // Posts a request entity and returns at once. A video request carries
        // ShowVideoCompleteTakeRewards as its callback, which receives the item again; any other
        // item goes to the confirm and payment path with no callback here.
        var global = ShopSignals.Contexts.global;
        if (item.price.TypePurchase == SCRShopConfig.ETypePurchase.Video)
            global.CreateEntity().AddShopSelectVideoItem(item, ShowVideoCompleteTakeRewards);
        else
            global.CreateEntity().AddShopSelectItem(item);
    }

    public void ShowVideoCompleteTakeRewards(ShopItemBase item)
    {
        // Stored before the window opens, because the claim handler takes no argument and reads
        // the reward from this field.
        _freeAdsReward = item;
        // The reward window shows one token amount, so it opens only when the first property holds
        // tokens.
        if (item.property.Count == 0 || item.property[0].Values is not ShopItemPropertyToken token)
            return;
        // With no reward window to press claim in, the reward is granted directly.
        if (_rewardWindow is null)
        {
            ClaimReward();
            return;
        }
        _rewardWindow.OnClaim = ClaimReward;
        _rewardWindow.Init(ETypeRewards.token, token.value);
    }

    private void ClaimReward()
    {
        if (_freeAdsReward is null)
            return;
        // All properties of the item are granted, not just the token amount shown. The pending
        // item is then cleared, the interface told to refresh, and the progress saved last so that
        // the save holds the new tokens.
        RewardsController.AddShopComponent(_freeAdsReward.property, null);
        _freeAdsReward = null;
        ShopSignals.InterfaceUpdate();
        Game.Progress.Save();
    }

    private void ShowFreeBonus(int count)
    {
        if (_rewardWindow is null)
        {
            ClaimRewardFree();
            return;
        }
        // The claim handler is replaced on each use because the advert reward and the daily bonus
        // share this one window.
        _rewardWindow.OnClaim = ClaimRewardFree;
        _rewardWindow.Init(ETypeRewards.token, count);
    }

    private void ClaimRewardFree()
    {
        // The amount is read from the config again, not passed on from the click; the count given
        // to ShowFreeBonus is only for display. Both come from countTokenBonus, so they match.
        var count = SCRSeasonEventShopConfig.Of(Game)?.countTokenBonus ?? 0;
        RewardsController.AddShopComponent(new List<ShopItemPropertyBase>
        {
            new() { Type = SCRShopConfig.ETypeBuy.Token, Values = new ShopItemPropertyToken { value = count } },
        }, null);
        ShopSignals.InterfaceUpdate();
        Game.Progress.Save();
    }

    /// <summary>
    /// Takes no tokens: it posts a request to confirm the skill, with its use type and config.
    /// </summary>
    public void BuySkill(SCRSkill cnf, SkillUseType useType) =>
        ShopSignals.Contexts.ui.CreateEntity().AddShopSkillConfirm(useType, cnf, false);

    private void OnComplete(string sku, decimal price, string currency, string transactionId, string orderId, DateTime time, bool duplicate)
    {
        StoreLog.Info("Purchase complete");
        ShopSignals.InterfaceUpdate();
        // The interface is refreshed even for a duplicate report, but the revenue is logged only
        // once per purchase, so a repeat stops here.
        if (duplicate)
            return;
        GUIShopController.LogPurchaseRevenue(Quillo.Game.QuilloGame.Of(this), sku, price, currency, transactionId, orderId, time);
        if (!string.IsNullOrEmpty(_selectedSku) && _selectedSku == sku)
            FirebaseWrapper.LogEvent("pop_up_offer_buy");
    }

    private void OnFail(string reason) => StoreLog.Info("Purchase failed: " + reason);

    /// <summary>The back key closes a confirm or reward window over the shop first; on the shop itself it leaves.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        // The window on top handles the back key itself and the shop stays open. Its own back
        // action is registered again so that the next press reaches the shop.
        if (ShopModalWindow.Top is { } top)
        {
            top.OnBackClick();
            InputBackManager.RegisterBackClickAction(BackHandler);
            return;
        }
        // Hiding through the property also switches off the event money on the upper bar and
        // closes windows left over the shop.
        ActiveWindow = false;
        var ui = ShopSignals.Contexts.ui;
        // If the menu is already on another window, the shop only hides and leaves the menu's
        // state and history alone.
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.Window != ETypeCrossmenu.EventShop)
            return;
        var previous = ui.hasCrossmenuWindow ? ui.crossmenuWindow.PreviousWindows : null;
        // Goes back to the window the shop was opened from, taking it off the history. With an
        // empty or missing history the target is Events.
        Helper.ChangeCrossmenuState(ui, previous is { Count: > 0 } ? previous.Pop() : ETypeCrossmenu.Events, false, null);
    }

    // Windows over the shop go with it; a chest on screen stays until it is taken.
    private static void CloseShopWindows()
    {
        // Top is read anew after each close, since another window may lie beneath. The loop ends
        // when none is left or a chest is on top, so windows under that chest stay as well.
        for (var top = ShopModalWindow.Top; top is not null && top is not BoxRewardController; top = ShopModalWindow.Top)
            top.ActiveWindow = false;
    }
}

/// <summary>A shop tile of season or event tickets: its name is the ticket word for its count.</summary>
public sealed class GUIShopItemTicket : GUIShopItemBase
{
    /// <summary>The text key of the ticket word for <paramref name="n"/>: one, two to four, or many (<see cref="GUIShopItemPrem.WordForm"/>).</summary>
    public static string GetTicketlLocalization(int n) => GUIShopItemPrem.WordForm(n) switch
    {
        1 => "* TICKET_",
        2 => "* TICKETS_2-4",
        _ => "* TICKETS",
    };

    /// <summary>
    /// The star in the translated text is where the number goes. When WordForm gives 2 for n = 3,
    /// the key is "* TICKETS_2-4" and its star becomes 3.
    /// </summary>
    public static string TicketName(int n) =>
        Convertors.Localize(GetTicketlLocalization(n)).Replace("*", n.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override void Initialization(int idItem)
    {
        base.Initialization(idItem);
        // Reads _item after the base call has looked the item up by its id; if there is no ticket
        // count the name is written for 0.
        if (_names is not null)
            _names.text = TicketName(Count(_item) ?? 0);
    }

    public override void Initialization(ShopItemBase item)
    {
        base.Initialization(item);
        // An item that holds no tickets keeps the name the base class gave it.
        if (_names is not null && Count(item) is { } n)
            _names.text = TicketName(n);
    }

    /// <summary>
    /// Looks at the first property only. Null means there is no item, no property, or a property of
    /// another kind, which is different from a pack of zero tickets.
    /// </summary>
    private static int? Count(ShopItemBase? item) => item?.property.Count > 0
        ? item.property[0].Values switch
        {
            ShopItemPropertySeasonTickets season => season.value,
            ShopItemPropertySeasonEventTickets events => events.value,
            _ => null,
        }
        : null;
}

/// <summary>Event tokens for an advert: the amount, and the adverts left today of the daily limit.</summary>
public sealed class GUIShopItemTokenVideo : GUIShopItemMoney
{
    private QuilloGame Game => QuilloGame.Of(this);

    public override void Initialization(ShopItemBase item)
    {
        base.Initialization(item);
        // Called after the base initialization because the name and amount are read from _item.
        ShowPack();
    }

    protected override string Name() =>
        Convertors.Localize("* tokens").Replace("*", Amount().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// Falls back to 0 when the first property is missing or is not a token amount.
    /// </summary>
    protected override int Amount() => _item?.property.Count > 0 && _item.property[0].Values is ShopItemPropertyToken token ? token.value : 0;

    /// <summary>
    /// The adverts already watched come from the saved progress, the limit from the advert system.
    /// </summary>
    protected override (int Watched, int Limit) Views() =>
        (Game.Progress.RefreshData.countWatchFreeToken, AdvertWrapperSystem.Instance.CountTokenAds);
}

/// <summary>
/// The daily free token bonus: taken once, then the time until it comes back, the next midnight plus the
/// configured hours.
/// </summary>
public sealed class GUIShopItemDailyToken : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int RefreshFrames = 10;

    /// <summary>
    /// Receives the bonus amount after a valid click. The tile only marks the bonus as taken;
    /// whoever sets this grants the tokens.
    /// </summary>
    public Action<int>? actTake;
    public Text? _timer;
    public Text? _description;
    public Button? _btnSelect;
    public RawImage? _image;
    public SceneObject? _markerActive;
    public SceneObject? _objTaken;
    public SceneObject? _textParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timer, Text? description, Button? btnSelect, RawImage? image, SceneObject? markerActive,
        SceneObject? objTaken, SceneObject? textParent)
    {
        _timer = timer;
        _description = description;
        _btnSelect = btnSelect;
        _image = image;
        _markerActive = markerActive;
        _objTaken = objTaken;
        _textParent = textParent;
    }

    private TimeSpan _deltaTime;
    /// <summary>
    /// Starts at 9 so that the first Update already ticks.
    /// </summary>
    private int _countUpdate = RefreshFrames - 1;

    protected override void Awake()
    {
        _btnSelect?.onClick.AddListener(Click);
        var count = SCRSeasonEventShopConfig.Of(Game)?.countTokenBonus ?? 0;
        if (_description != null)
            _description.text = Convertors.Localize("* tokens").Replace("*", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (_image != null)
            _image.texture = ShopArt.Glyph(Quillo.Engine.Rendering.ArtKit.IconGlyph.Token);
    }

    protected override void OnEnable()
    {
        // Brings the tile up to date as it appears, since its Update does not run while it is
        // hidden and the return time may have passed meanwhile.
        Tick(Quillo.Engine.Engine.Current.Clock.Now);
    }

    protected override void Update()
    {
        if (++_countUpdate < RefreshFrames)
            return;
        _countUpdate = 0;
        Tick(Quillo.Engine.Engine.Current.Clock.Now);
    }

    public void Click()
    {
        if (!Game.Progress.IsOpen || Game.Progress.SeasonEvents.takenFreeBonus)
            return;
        // The flag is set before the handler runs, so a second click while the reward window is
        // open is turned away by the check above.
        Game.Progress.SeasonEvents.takenFreeBonus = true;
        actTake?.Invoke(SCRSeasonEventShopConfig.Of(Game)?.countTokenBonus ?? 0);
        // Redraws at once, so the button is disabled and the timer shown without waiting for the
        // next tenth frame.
        Tick(Quillo.Engine.Engine.Current.Clock.Now);
    }

    /// <summary>Gives the bonus back once its time has come, then shows whether it is taken and for how long.</summary>
    public void Tick(DateTime now)
    {
        if (!Game.Progress.IsOpen)
            return;
        var events = Game.Progress.SeasonEvents;
        _deltaTime = events.timeTakeFreeBonus - now;
        if (_deltaTime < TimeSpan.Zero)
        {
            // The next return is counted from today's date, not from the old return time, so days
            // away do not pile up bonuses. At 15:20 with 3 configured hours it becomes 03:00
            // tomorrow, 11 h 40 min or 42000 seconds ahead.
            events.timeTakeFreeBonus = now.Date.AddDays(1).AddHours(SCRSeasonEventShopConfig.Of(Game)?.hourAddToUtcForRefresh ?? 0f);
            events.takenFreeBonus = false;
            _deltaTime = events.timeTakeFreeBonus - now;
        }
        var taken = events.takenFreeBonus;
        if (_btnSelect != null)
            _btnSelect.interactable = !taken;
        _textParent?.SetActive(taken);
        _markerActive?.SetActive(!taken);
        _objTaken?.SetActive(taken);
        // The timer is written only while the bonus is taken; otherwise its parent is hidden and
        // the old text does not show.
        if (taken && _timer != null)
            Convertors.ShowTimeWithSec(_timer, Math.Floor(_deltaTime.TotalSeconds));
    }
}

/// <summary>A marker on the buttons that lead to the event shop: shown while the daily free token bonus waits there.</summary>
public sealed class GUISeasonEventButtonsMarker : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? marker;

    /// <summary>Takes the dot its builder made.</summary>
    public void Setup(SceneObject? marker)
    {
        this.marker = marker;
    }
    public float timer;
    /// <summary>
    /// Seconds between two checks of the saved state.
    /// </summary>
    public float checkDelay = 1f;

    protected override void Awake() => Check();

    protected override void OnEnable() => Check();

    protected override void Update()
    {
        // Unscaled time keeps the checks going when the game's time scale is changed or set to
        // zero.
        timer += Time.unscaledDeltaTime;
        if (timer < checkDelay)
            return;
        timer = 0f;
        Check();
    }

    /// <summary>
    /// The bonus waits when it is not taken, or when its time to come back has passed (the shop's tile gives it back
    /// only when it is on screen).
    /// </summary>
    public static bool BonusWaiting(QuilloGame game, DateTime now)
    {
        // Without open progress there is no flag to read, so the marker stays hidden.
        if (!game.Progress.IsOpen)
            return false;
        var events = game.Progress.SeasonEvents;
        // For a bonus taken with its return at 03:00 this is false at 02:59 and true from 03:00
        // on, even while the saved flag still says taken.
        return !events.takenFreeBonus || now >= events.timeTakeFreeBonus;
    }

    private void Check() => marker?.SetActive(BonusWaiting(Game, Quillo.Engine.Engine.Current.Clock.Now));
}
