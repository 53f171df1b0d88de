/*
 * Runs the skill side of season events: the day's offers, a three-page introduction, the sliding
 * inventory and the window that describes and sells one skill. The offers and the inventory hold
 * no reference to that window: a tapped tile creates a ui entity carrying a confirm request, and
 * the window, subscribed through an entity of its own, fills itself and opens. When the price's
 * actToRace runs, the window raises a shop update, on which both lists have their tiles check
 * themselves again. The introduction stands apart from this exchange, sharing only the offer
 * lookup, and records its completion in the progress.
 */
using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>The day's three skill offers and the time to the next local midnight, when new ones come.</summary>
public sealed class GUISeasonEventSkills : Behaviour, IAnyShopUpdateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int Slots = 3;
    public const int RefreshFrames = 10;

    public List<RectTransform> parantFromSkills = new();
    public Text? _txtTimer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtTimer)
    {
        _txtTimer = txtTimer;
    }

    private readonly List<GUISeasonEventSkill> _obj = new();
    /// <summary>
    /// Frames counted since creation; it is not reset on enable, so the first refresh after
    /// reopening can come anywhere from one to ten frames later.
    /// </summary>
    private int _countUpdate;
    private DateTime _nextDay;
    /// <summary>
    /// Exists only to carry the shop update subscription, from Awake to OnDestroy; disabling the
    /// panel does not end it.
    /// </summary>
    private UiEntity? _listener;

    public IReadOnlyList<GUISeasonEventSkill> Widgets => _obj;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyShopUpdateListener(this);
    }

    protected override void OnDestroy()
    {
        // The entity may already be gone by the time the panel is destroyed, so it is destroyed
        // only while still enabled.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
    }

    protected override void OnEnable()
    {
        // The tiles are rebuilt on each enable; without removing the old ones first, a second
        // opening would put two tiles in a slot.
        foreach (var widget in _obj)
            Destroy(widget.gameObject);
        _obj.Clear();
        var offers = SkillOffers.Shown(Game, Slots);
        // The shorter list sets the limit: three offers with two parents show two tiles, and no
        // offers show none.
        for (var i = 0; i < offers.Count && i < parantFromSkills.Count; i++)
        {
            // An offer without a config, or whose tile cannot be made, is skipped and its slot
            // stays empty. A position in _obj therefore need not match the slot: if the second of
            // three offers fails, _obj[1] is the third offer.
            if (SkillOffers.Config(Game, offers[i]) is not { } cnf
                || SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillSmall, parantFromSkills[i])?.GetComponent<GUISeasonEventSkill>() is not { } widget)
                continue;
            widget.Init(false, true, false, cnf, offers[i].useType);
            widget.ActionClick = BuySkill;
            _obj.Add(widget);
        }
        InitializationNextDay();
    }

    /// <summary>
    /// Date drops the time of day before the day is added, so 14:30 on the 5th gives 00:00 on the
    /// 6th. Update only counts down to this stored moment and does not move it.
    /// </summary>
    public void InitializationNextDay() => _nextDay = Quillo.Engine.Engine.Current.Clock.Now.Date.AddDays(1);

    /// <summary>
    /// Buys nothing itself: the new entity is a request that
    /// GUISeasonEventSkillConfirmBuyAndDescription answers by opening. The last argument is
    /// isInventory, false because the tap came from an offer.
    /// </summary>
    public void BuySkill(SCRSkill cnf, SkillUseType useType) =>
        Game.Contexts.ui.CreateEntity().AddShopSkillConfirm(useType, cnf, false);

    public void OnAnyShopUpdate(UiEntity entity)
    {
        // The tiles stay and check themselves; the offers are not drawn again here, only in
        // OnEnable.
        foreach (var widget in _obj)
            widget.CheckBuyedAndClose();
    }

    protected override void Update()
    {
        // The increment comes first in the condition, so frames count even with no text set. With
        // RefreshFrames at 10, the text is rewritten on counts 10, 20, 30 and so on.
        if (++_countUpdate % RefreshFrames != 0 || _txtTimer == null)
            return;
        var left = _nextDay - Quillo.Engine.Engine.Current.Clock.Now;
        // Once midnight has passed the difference turns negative, so it is held at 0. Floor drops
        // the fraction: 59.9 seconds left is passed on as 59.
        Convertors.ShowTimeWithSec(_txtTimer, Math.Floor(Math.Max(0d, left.TotalSeconds)));
    }
}

/// <summary>The three-page introduction to season events, shown until the player has gone through it once.</summary>
public sealed class GUISeasonEventWindowHints : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string GotItKey = "GOT IT";
    public const int RewardsShown = 3;

    public SceneObject? _objStage1;
    public SceneObject? _objStage2;
    public SceneObject? _objStage3;
    public RectTransform? _trParentSpawnItemEvent;
    public RectTransform[] _trParentSpawnSkillsEvent = Array.Empty<RectTransform>();
    public GUISeasonEventBaseItemReward? _objStageRewardBasic;
    public GUISeasonEventBaseItemReward? _objStageRewardChest;
    /// <summary>
    /// One marker per page, lit as its page is reached and put out only in OnEnable, so on the
    /// third page the first three are lit.
    /// </summary>
    public SceneObject[] _objsChecker = Array.Empty<SceneObject>();
    public Button? _btnNext;
    public Text? _buttonLabel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? objStage1, SceneObject? objStage2, SceneObject? objStage3,
        RectTransform? trParentSpawnItemEvent, RectTransform[] trParentSpawnSkillsEvent,
        GUISeasonEventBaseItemReward? objStageRewardBasic, GUISeasonEventBaseItemReward? objStageRewardChest,
        SceneObject[] objsChecker, Button? btnNext, Text? buttonLabel)
    {
        _objStage1 = objStage1;
        _objStage2 = objStage2;
        _objStage3 = objStage3;
        _trParentSpawnItemEvent = trParentSpawnItemEvent;
        _trParentSpawnSkillsEvent = trParentSpawnSkillsEvent;
        _objStageRewardBasic = objStageRewardBasic;
        _objStageRewardChest = objStageRewardChest;
        _objsChecker = objsChecker;
        _btnNext = btnNext;
        _buttonLabel = buttonLabel;
    }

    /// <summary>
    /// The card key used when the event's config names no PreviewEventBorder.
    /// </summary>
    public string _cardTemplate = EventWidgetKeys.EventCard;
    /// <summary>
    /// Source of the draws in ShowRewards; it can be set from outside, for instance to a seeded one
    /// for repeatable picks.
    /// </summary>
    public Random Random { get; set; } = Quillo.Shared.Platform.GameDice.NewMenuRandom();

    /// <summary>
    /// The page number: 0 to 2 are the pages, and 3, reached by the third click, ends the lesson.
    /// </summary>
    private byte _state;
    private Action? _back;
    private readonly List<SceneObject> _made = new();

    public int State => _state;

    protected override void OnEnable()
    {
        // Made once and kept, so that registering, registering again in StayOpen and removing in
        // OnDisable all pass the same delegate.
        _back ??= StayOpen;
        InputBackManager.RegisterBackClickAction(_back);
        foreach (var marker in _objsChecker)
            marker.SetActive(false);
        _objStage1?.SetActive(false);
        _objStage2?.SetActive(false);
        _objStage3?.SetActive(false);
        // Must come before SetUpPage, which reads it; each enable thus starts the lesson from its
        // first page.
        _state = 0;
        SetUpPage();
        if (_btnNext != null)
        {
            // Without this, a second enable would leave two ClickNext listeners, and one press
            // would skip a page.
            _btnNext.onClick.RemoveAllListeners();
            _btnNext.onClick.AddListener(ClickNext);
        }
    }

    protected override void OnDisable()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
    }

    // The back key cannot close the lesson: it keeps the lesson's place on the back stack.
    private void StayOpen() => InputBackManager.RegisterBackClickAction(_back!);

    /// <summary>
    /// The only way forward. The value goes 0, 1, 2, 3, and SetUpPage does the work for the number
    /// reached, including the finish.
    /// </summary>
    public void ClickNext()
    {
        _state++;
        SetUpPage();
    }

    private void SetUpPage()
    {
        // The length test covers both a marker array shorter than the pages and the closing step,
        // which has no page of its own.
        if (_state < _objsChecker.Length)
            _objsChecker[_state].SetActive(true);
        var garage = Game.Contexts.garage;
        // The component is tested before it is read. With no active event this is null, and the
        // first page then shows no card and the third no rewards.
        var first = garage.hasActiveSeasonEvents && garage.activeSeasonEvents.activeEvents.Count > 0
            ? garage.activeSeasonEvents.activeEvents[0].cnf
            : null;
        switch (_state)
        {
            case 0:
                if (first != null && _trParentSpawnItemEvent != null)
                {
                    var key = string.IsNullOrEmpty(first.PreviewEventBorder) ? _cardTemplate : first.PreviewEventBorder;
                    if (AddressableController.Instance.Instantiate(key, _trParentSpawnItemEvent.transform) is { } card)
                    {
                        card.GetComponentInChildren<EventItem>(true)?.Init(first);
                        RectTransform.Of(card).Stretch();
                        _made.Add(card);
                    }
                }
                break;
            case 1:
                var offers = SkillOffers.Shown(Game, 3);
                // Offers beyond the number of parents are left out, as in the offers panel.
                for (var k = 0; k < offers.Count && k < _trParentSpawnSkillsEvent.Length; k++)
                {
                    if (SkillOffers.Config(Game, offers[k]) is not { } cnf
                        || SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillSmall, _trParentSpawnSkillsEvent[k]) is not { } made)
                        continue;
                    // No ActionClick is assigned here, unlike in the offers panel and the
                    // inventory, so these tiles send no confirm request from this class.
                    made.GetComponent<GUISeasonEventSkill>()?.Init(false, true, false, cnf, offers[k].useType);
                    _made.Add(made);
                }
                break;
            case 2:
                if (_buttonLabel != null)
                    _buttonLabel.text = Convertors.Localize(GotItKey);
                if (first != null)
                    ShowRewards(first);
                break;
            default:
                // The lesson is over. Completion is stored only while the progress is open, with
                // the flag set before Save so that it is written; the panel closes in either case,
                // and OnDisable then takes the back action off.
                if (Game.Progress.IsOpen)
                {
                    Game.Progress.SeasonEvents.tutorialCompleted = true;
                    Game.Progress.Save();
                }
                gameObject.SetActive(false);
                break;
        }
        // These run after the switch, so a page is filled before it is shown. At 3 none of the
        // tests holds and all the stages go dark.
        _objStage1?.SetActive(_state == 0);
        _objStage2?.SetActive(_state == 1);
        _objStage3?.SetActive(_state == 2);
    }

    /// <summary>At most three entries of the event's reward summary, picked at random without repeating one.</summary>
    public static List<GUISeasonEventWindowDetailReward.Reward> Pick(List<GUISeasonEventWindowDetailReward.Reward> entries, Random random)
    {
        // Entries are removed as they are drawn, so the work is done on a copy and the caller's
        // list keeps its contents.
        var left = new List<GUISeasonEventWindowDetailReward.Reward>(entries);
        var picked = new List<GUISeasonEventWindowDetailReward.Reward>();
        // Ends at three picks or when nothing is left: five entries give three, two give both, and
        // an empty list gives an empty result. It also keeps Next from being asked for an index
        // into an empty list.
        while (picked.Count < RewardsShown && left.Count > 0)
        {
            var i = random.Next(left.Count);
            picked.Add(left[i]);
            left.RemoveAt(i);
        }
        return picked;
    }

    private void ShowRewards(SCRSeasonEvent cnf)
    {
        foreach (var entry in Pick(GUISeasonEventWindowDetailReward.Summary(Game, cnf), Random))
        {
            var box = entry.levelReward.standartReward.reward is LevelBoxReward;
            // The kind of reward chooses the template; if that template is not set, the entry is
            // passed over and the others still show.
            var template = box ? _objStageRewardChest : _objStageRewardBasic;
            if (template == null)
                continue;
            var made = Instantiate(template, template.transform.parent);
            if (made is GUISeasonEventBoxReward chest)
                chest.Count = entry.count;
            // A chest keeps its single reward and shows the number through Count, whereas a basic
            // reward has its entry's total worked into it by Summed.
            made.Initialization(box ? entry.levelReward.standartReward : GUISeasonEventWindowDetailReward.Summed(entry), 0, false);
            (made as GUISeasonEventBoxReward)?.ReinitCount();
            // A clone starts in its template's active state, so it is switched on explicitly in
            // case the template is kept hidden.
            made.Active = true;
            _made.Add(made.gameObject);
        }
    }
}

/// <summary>The sliding panel of every skill with its level; a tap on an owned skill opens its description.</summary>
public sealed class GUISeasonEvent_SkillInventory : GUIModalWindow, IAnyShopUpdateListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// The panel's anchored x when closed; 0 is its open position.
    /// </summary>
    public const float Hidden = 700f;
    /// <summary>
    /// Seconds for one slide, measured in unscaled time.
    /// </summary>
    public const float SlideTime = 0.15f;

    public RectTransform? _parentActiveSkill;
    public RectTransform? _parentPassiveSkill;
    public Button? _btnInventoryClose;
    public RectTransform? _panel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RectTransform? parentActiveSkill, RectTransform? parentPassiveSkill, Button? btnInventoryClose,
        RectTransform? panel)
    {
        _parentActiveSkill = parentActiveSkill;
        _parentPassiveSkill = parentPassiveSkill;
        _btnInventoryClose = btnInventoryClose;
        _panel = panel;
    }

    private readonly List<GUISeasonEventSkill> _skills = new();
    private UiEntity? _listener;
    /// <summary>
    /// The state asked for, which changes at once; the base window's own state follows only after
    /// the slide when closing.
    /// </summary>
    private bool _open;
    private bool _built;

    public IReadOnlyList<GUISeasonEventSkill> Skills => _skills;

    public override bool IsDialog => true;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyShopUpdateListener(this);
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
    }

    protected override void Start()
    {
        if (_btnInventoryClose != null)
        {
            _btnInventoryClose.onClick.RemoveAllListeners();
            _btnInventoryClose.onClick.AddListener(OnBackClick);
        }
        // Needs the parents already set, so Setup has to run before Start.
        Build();
    }

    private void Build()
    {
        if (_built || SCRSkillsCatalog.Of(Game) is not { } catalog)
            return;
        // Set only after a catalog was found, so a call without one does not count as built. Once
        // set, a further call adds no second row of tiles.
        _built = true;
        // Each list is paired with its use type and parent, so one loop serves both and _skills
        // holds active skills before passive ones.
        foreach (var (skills, use, parent) in new[] { (catalog.ActiveSkills, SkillUseType.Active, _parentActiveSkill), (catalog.PassiveSkills, SkillUseType.Passive, _parentPassiveSkill) })
        {
            foreach (var cnf in skills)
            {
                if (SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillSmall, parent)?.GetComponent<GUISeasonEventSkill>() is not { } tile)
                    continue;
                tile.Init(false, false, true, cnf, use);
                tile.ActionClick = BuySkill;
                _skills.Add(tile);
            }
        }
    }

    /// <summary>
    /// Sends the same request as the offers panel, but with isInventory true, which the description
    /// window hands on to its item.
    /// </summary>
    public void BuySkill(SCRSkill cnf, SkillUseType useType) =>
        Game.Contexts.ui.CreateEntity().AddShopSkillConfirm(useType, cnf, true);

    public void OnAnyShopUpdate(UiEntity entity)
    {
        foreach (var tile in _skills)
            tile.CheckBuyedAndClose();
    }

    public override bool ActiveWindow
    {
        get => _open;
        set
        {
            // Asking for the state already held does nothing, so a second back press during the
            // closing slide starts no second slide.
            if (value == _open)
                return;
            _open = value;
            if (value)
            {
                base.ActiveWindow = true;
                StartCoroutine(Slide(Hidden, 0f, null));
            }
            else
            {
                // The base window is switched off as the slide's last step; doing it at once would
                // hide the panel before it had moved.
                StartCoroutine(Slide(0f, Hidden, () => base.ActiveWindow = false));
            }
        }
    }

    /// <summary>
    /// Moves in a straight line over SlideTime. Opening from 700 to 0, at 0.05 of 0.15 seconds a
    /// third is done and x is about 467. Unscaled time keeps it moving while the game's time scale
    /// is zero.
    /// </summary>
    private IEnumerator Slide(float from, float to, Action? done)
    {
        var elapsed = 0f;
        while (elapsed < SlideTime)
        {
            SetX(from + (to - from) * (elapsed / SlideTime));
            yield return null;
            elapsed += Time.unscaledDeltaTime;
        }
        // The loop leaves as soon as the time is up, without drawing the end position, so the
        // exact target is set here before done runs.
        SetX(to);
        done?.Invoke();
    }

    private void SetX(float x)
    {
        if (_panel != null)
            _panel.anchoredPosition = new Vector2(x, _panel.anchoredPosition.Y);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}

/// <summary>
/// The window that describes one skill and sells its next level, opened by any skill confirmation request. It belongs
/// to the screen it was opened over: when the menu shows another screen (Home, or the shop its price sends the player
/// to), it closes rather than stay up over that screen or come back over the next.
/// </summary>
public sealed class GUISeasonEventSkillConfirmBuyAndDescription : GUIModalWindow, IAnyShopSkillConfirmListener,
    IAnyCrossmenuWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SeasonEvent_WindowItem? _item;

    // The menu's screen the window was opened over; none in a race.
    private CrossmenuController.ETypeCrossmenu? _openedOver;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SeasonEvent_WindowItem? item)
    {
        _item = item;
    }

    /// <summary>
    /// Null until Init() has run; being set is what marks the window as subscribed.
    /// </summary>
    private UiEntity? _uiEntity;

    public override bool IsDialog => true;

    /// <summary>
    /// The hub calls this from its Awake on a window it may have found inactive, so a window that
    /// has not yet been shown can already hear requests.
    /// </summary>
    public override void Init()
    {
        // A second listener entity would have each request handled twice.
        if (_uiEntity != null)
            return;
        _uiEntity = Game.Contexts.ui.CreateEntity();
        _uiEntity.AddAnyShopSkillConfirmListener(this);
        _uiEntity.AddAnyCrossmenuWindowListener(this);
    }

    protected override void OnDestroy()
    {
        if (_uiEntity is { isEnabled: true })
            _uiEntity.Destroy();
    }

    public void OnAnyShopSkillConfirm(UiEntity entity, SkillUseType useType, SCRSkill? scrSkill, bool isInventory)
    {
        if (scrSkill == null)
            return;
        var ui = Game.Contexts.ui;
        // Taken anew for each request. Null, when there is no menu screen, makes the test in
        // OnAnyCrossmenuWindow fail, so screen changes then leave the window open.
        _openedOver = ui.hasCrossmenuWindow ? ui.crossmenuWindow.Window : null;
        // The item is filled before the window is shown, so it does not appear with the previous
        // skill.
        Init(useType, scrSkill, isInventory);
        ActiveWindow = true;
    }

    public void OnAnyCrossmenuWindow(UiEntity entity, CrossmenuController.ETypeCrossmenu window,
        Stack<CrossmenuController.ETypeCrossmenu>? previousWindows, object[]? parameters)
    {
        // A pop-up the menu puts up by itself (a level reached, an offer) leaves the player where they were.
        if (ActiveWindow && _openedOver is { } over && window != over && !CrossmenuController.ComesOverThePanel(window))
            Close();
    }

    public void Init(SkillUseType useType, SCRSkill scrSkill, bool isInventory)
    {
        if (_item == null)
            return;
        _item.Init(scrSkill, SkillOffers.Level(Game, scrSkill, useType), useType, false, isInventory, null);
        if (_item.Header is { } header)
            header.ActClick += Close;
        if (_item.Price is { } price)
        {
            price.actToRace += _ =>
            {
                // Raised before closing, so that the offer and inventory tiles, which listen for
                // shop updates, check themselves against the purchase.
                Game.Contexts.ui.CreateEntity().isShopUpdate = true;
                Close();
            };
            // Short of tokens, the way to the token packs clears this window off them (the packs may be behind it).
            price.toTokenPacks = Close;
        }
    }

    private void Close()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }

    /// <summary>
    /// The back key, the header and the price all end in Close. Close calls the base version of
    /// this method, not this override, so the two do not call each other without end.
    /// </summary>
    public override void OnBackClick() => Close();
}
