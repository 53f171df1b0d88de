using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Progress;
using Quillo.Features.Menu;

namespace Quillo.Features.BattlePass;

/// <summary>
/// The levels screen of the season's pass: the progress header, a horizontal strip of levels with their free and
/// premium rewards, and the purchase and reward windows. The arrows, the stick or the d-pad move the focus between
/// rewards (up from the free row reaches the header's buttons), Space or Enter or the pad's confirm takes or buys,
/// the tab keys jump five levels, Escape or the pad's back closes the top window (the pass itself last, back to the
/// menu screen it was opened from). The strip keeps the focused level in view; the mouse clicks any reward or button.
/// </summary>
public partial class GUIBattlePassLevelsController : GUIModalWindow, IAnyUpdateBattlePassProgressListener, IOwnsNavigation,
    IAnyShowRewardInBattlePassListener, IAnySeasonBattlePassFindItemListener
{
    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    // The pass moves and presses its own selection.
    public override bool AcceptPressesSelection => false;

    public const float FirstRepeat = 0.4f;
    public const float Repeat = 0.12f;

    /// <summary>How far from the strip's edges the focused level is kept.</summary>
    public const float RevealMargin = 170f;

    public Text? _title;
    public Text? _level;
    public Text? _xp;
    public Image? _bar;
    public Text? _premiumState;
    public Button? _bBuyPass;
    public Button? _bBuyLevel;
    public Text? _buyLevelPrice;
    public GUIBattlePassRecurringRewardController? _recurringReward;
    public ScrollRect? _scroll;
    public RectTransform? _content;
    public float _columnWidth = 220f;
    public GUIBattlePassRewardWindow? _rewardWindow;
    public GUIBattlePassBuyWindowController? _buyWindow;
    public GUIBuyBattlePassLevelWindowController? _buyLevelWindow;
    public Text? _hint;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float columnWidth, GUIBattlePassRewardWindow? rewardWindow,
        GUIBattlePassBuyWindowController? buyWindow, GUIBuyBattlePassLevelWindowController? buyLevelWindow, Text? hint)
    {
        _columnWidth = columnWidth;
        _rewardWindow = rewardWindow;
        _buyWindow = buyWindow;
        _buyLevelWindow = buyLevelWindow;
        _hint = hint;
    }

    /// <summary>Shown while the current reward is scrolled out of view, on the side where it lies; they slide back to it.</summary>
    public Button? _bShowCurrentRewardLeft;
    public Button? _bShowCurrentRewardRight;

    /// <summary>The band behind the levels already opened.</summary>
    public RectTransform? _progressHighLight;

    /// <summary>Switches between this season and the one before, while that one still holds rewards to take.</summary>
    public Button? _bChangeSeason;

    /// <summary>The season's status labels of the screen, told which season it browses.</summary>
    public Quillo.Features.Seasons.Screens.GUISeasonStatusController? _seasonStatus;
    public Text? _txtToSeason;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? title, Text? level, Text? xp, Image? bar, Text? premiumState, Button? bBuyPass,
        Button? bBuyLevel, Text? buyLevelPrice, Button? bChangeSeason,
        Quillo.Features.Seasons.Screens.GUISeasonStatusController? seasonStatus, Text? txtToSeason)
    {
        _title = title;
        _level = level;
        _xp = xp;
        _bar = bar;
        _premiumState = premiumState;
        _bBuyPass = bBuyPass;
        _bBuyLevel = bBuyLevel;
        _buyLevelPrice = buyLevelPrice;
        _bChangeSeason = bChangeSeason;
        _seasonStatus = seasonStatus;
        _txtToSeason = txtToSeason;
    }

    /// <summary>The celebration shown right after the pass is bought; hidden again at each opening.</summary>
    public readonly List<SceneObject> _onBuyPremiumEffects = new();

    /// <summary>Takes the celebration its builder made.</summary>
    public void SetupEffects(IEnumerable<SceneObject> onBuyPremiumEffects)
    {
        _onBuyPremiumEffects.Clear();
        _onBuyPremiumEffects.AddRange(onBuyPremiumEffects);
    }

    /// <summary>Takes the cell after the last level.</summary>
    public void SetupRecurring(GUIBattlePassRecurringRewardController? recurringReward) => _recurringReward = recurringReward;

    /// <summary>Makes the row of level <c>i</c> when a season's pass has more levels than the strip holds.</summary>
    public Func<int, BattlePassLevel, GUIBattlePassLevelItemController>? _rowFactory;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ScrollRect? scroll, RectTransform? content, Button? bShowCurrentRewardLeft,
        Button? bShowCurrentRewardRight, RectTransform? progressHighLight, Func<int, BattlePassLevel, GUIBattlePassLevelItemController>? rowFactory)
    {
        _scroll = scroll;
        _content = content;
        _bShowCurrentRewardLeft = bShowCurrentRewardLeft;
        _bShowCurrentRewardRight = bShowCurrentRewardRight;
        _progressHighLight = progressHighLight;
        _rowFactory = rowFactory;
    }

    /// <summary>Told when crystals do not cover a price; the hint line says so too.</summary>
    public INotEnoughCrystalsWindow? _notEnough;

    public readonly List<GUIBattlePassLevelItemController> _rows = new();

    private BattlePassProgress? _progress;
    private BattlePassShop? _shop;
    private int _direction;
    private float _held;
    private float _pulse;
    private float _time;
    private UiEntity? _listener;
    private bool _sliding;
    private float _slideFrom;
    private float _slideTo;
    private float _slideTime;
    private float _lastScrolled = float.NaN;
    private int _indexSeason;
    private TemporaryEntity? _requests;

    // A level another screen asked to be shown (index, track), and when; it is used by an opening that follows it.
    private (int Level, int Track)? _requested;
    private float _requestedAt;
    private const float RequestSeconds = 1f;

    /// <summary>
    /// The focused level, and its track: 0 free, 1 premium, −1 the header (0 the pass button, 1 the level button). The
    /// level after the last one is the recurring reward's cell, on either track.
    /// </summary>
    public int FocusLevel { get; private set; }

    public int FocusTrack { get; private set; }

    public int FocusHeader { get; private set; }

    public BattlePassProgress? Progress => _progress;

    /// <summary>The season whose pass is shown: the current one, or the one before it after a switch.</summary>
    public int ShownSeason => _indexSeason;

    public bool ShowsCurrentSeason => _indexSeason == Game.Progress.SeasonsData.currentSeasonId;

    /// <summary>How far the strip is scrolled from its start, or will be once its slide ends.</summary>
    public float ScrollTarget => _sliding ? _slideTo : _content is null ? 0f : -_content.anchoredPosition.X;

    /// <summary>Each opening shows the season that is current then, from its first waiting reward.</summary>
    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            if (value && !was)
            {
                _indexSeason = Game.Progress.SeasonsData.currentSeasonId;
                if (_progress == null)
                    Init(ProgressFor(_indexSeason));
                else
                    Show(ProgressFor(_indexSeason));
            }
            base.ActiveWindow = value;
            if (!value && was)
                CloseWindows();
        }
    }

    private void CloseWindows()
    {
        _rewardWindow?.Close();
        _buyLevelWindow?.CloseWindow();
        if (GUIBattlePassBuyWindowController.IsOpen)
            _buyWindow?.CloseWindow();
    }

    /// <summary>
    /// Set when the pass is a tab of another screen: back then goes where that screen says (the screen closes the
    /// pass itself), and the tab keys are the screen's, for switching tabs.
    /// </summary>
    public Action? _onBack;

    /// <summary>Takes the window that offers crystals when the player has too few.</summary>
    public void SetupNotEnough(INotEnoughCrystalsWindow? notEnough) => _notEnough = notEnough;

    /// <summary>Takes the window for too few crystals and where back leads, for the pass shown inside another screen.</summary>
    public void Setup(INotEnoughCrystalsWindow? notEnough, Action? onBack)
    {
        _notEnough = notEnough;
        _onBack = onBack;
    }

    /// <summary>Back to the menu screen the pass was opened from, or where the screen holding it says.</summary>
    public override void OnBackClick()
    {
        base.OnBackClick();
        if (_onBack != null)
        {
            _onBack();
            return;
        }
        ActiveWindow = false;
        var ui = Quillo.Features.Shop.ShopSignals.ContextsOf(Game).ui;
        var previous = CrossmenuController.ETypeCrossmenu.Crossmenu;
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.PreviousWindows is { Count: > 0 } stack)
            previous = stack.Pop();
        Helper.ChangeCrossmenuState(ui, previous, false);
    }

    private BattlePassProgress ProgressFor(int idSeason) =>
        new(Game, Game.Progress.SeasonsData.GetSeason(idSeason), BattlePassSeasons.For(Game, idSeason));

    public void Init(BattlePassProgress progress)
    {
        _progress = progress;
        _indexSeason = progress.Season.idSeason;
        _shop = new BattlePassShop(progress);
        _shop.NotEnough = (held, needed) =>
        {
            ShowHint(Convertors.Localize("NOT ENOUGH CRYSTALS"));
            _notEnough?.Open(held, needed);
        };
        if (_buyWindow is not null)
        {
            _buyWindow.Shop = _shop;
            _buyWindow.OnBuy = UnlockPremiumRewards;
        }
        _bBuyPass?.onClick.AddListener(OpenBuyWindow);
        _bBuyLevel?.onClick.AddListener(ShowBuyLevelWindow);
        if (_recurringReward is not null)
        {
            _recurringReward.OnClick = ClaimRecurringReward;
            _recurringReward.OnLocked = RecurringLocked;
        }
        if (_buyLevelWindow is not null)
        {
            _buyLevelWindow.Init(progress.Config);
            _buyLevelWindow.onBuy = BuyLevel;
        }
        if (_rewardWindow is not null)
            _rewardWindow.OnClosed = Refresh;
        foreach (var row in _rows)
        {
            HookCell(row._free);
            HookCell(row._premium);
        }
        _bShowCurrentRewardLeft?.onClick.AddListener(ShowCurrentReward);
        _bShowCurrentRewardRight?.onClick.AddListener(ShowCurrentReward);
        _bChangeSeason?.onClick.AddListener(ChangeSeason);
        _listener = Quillo.Features.Shop.ShopSignals.ContextsOf(Game).ui.CreateEntity();
        _listener.AddAnyUpdateBattlePassProgressListener(this);
        ListenForRequests();
        BindRows();
        ShowFromStart();
    }

    // A later opening: the season may have moved on, and the rows stay bound to their cells.
    private void Show(BattlePassProgress progress)
    {
        _progress = progress;
        _indexSeason = progress.Season.idSeason;
        if (_shop != null)
            _shop = new BattlePassShop(progress) { NotEnough = _shop.NotEnough };
        if (_buyWindow is not null)
            _buyWindow.Shop = _shop;
        _buyLevelWindow?.Init(progress.Config);
        ShowHint("");
        BindRows();
        ShowFromStart();
    }

    /// <summary>Points the strip's rows at the shown pass's levels, making or dropping rows when their number differs.</summary>
    private void BindRows()
    {
        if (_progress is null)
            return;
        var levels = _progress.Config.levels;
        for (var i = _rows.Count; i < levels.Count && _rowFactory is not null; i++)
        {
            var made = _rowFactory(i, levels[i]);
            HookCell(made._free);
            HookCell(made._premium);
            _rows.Add(made);
        }
        while (_rows.Count > levels.Count)
        {
            Destroy(_rows[^1].gameObject);
            _rows.RemoveAt(_rows.Count - 1);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].Level == levels[i])
                continue;
            // A cell keeps the view of its first reward's kind only; a level whose rewards are of other kinds gets a
            // new row.
            if (_rowFactory is not null && !_rows[i].CanShow(levels[i]))
            {
                var made = _rowFactory(i, levels[i]);
                HookCell(made._free);
                HookCell(made._premium);
                Destroy(_rows[i].gameObject);
                _rows[i] = made;
                continue;
            }
            _rows[i].Init(levels[i], i);
        }
        PlaceRecurring();
        if (_content is not null)
            _content.sizeDelta = new Vector2(Columns * _columnWidth, _content.sizeDelta.Y);
        _lastScrolled = float.NaN;
        FocusLevel = Math.Clamp(FocusLevel, 0, Math.Max(0, Columns - 1));
    }

    /// <summary>
    /// The recurring cell stands after every row, with the current season's recurring reward; a pass whose recurring
    /// reward is switched off, or of a kind the cell cannot show, has none.
    /// </summary>
    private void PlaceRecurring()
    {
        if (_recurringReward is null || _progress is null)
            return;
        var reward = BattlePassSeasons.CurrentOf(Game).recurringReward;
        var shown = reward.reward.isEnable && _recurringReward.DetermineTheReward(reward.reward) is not null;
        var rect = RectTransform.Of(_recurringReward.gameObject);
        rect.transform.SetAsLastSibling();
        rect.anchoredPosition = new Vector2(_rows.Count * _columnWidth, rect.anchoredPosition.Y);
        _recurringReward.Initialization(reward);
        _recurringReward.UpdateRewardStatus();
        _recurringReward.Active = shown;
    }

    /// <summary>Whether the recurring cell is on the strip.</summary>
    public bool RecurringShown => _recurringReward is { Active: true };

    /// <summary>The strip's columns: the levels, and the recurring cell after them when it is there.</summary>
    private int Columns => _rows.Count + (RecurringShown ? 1 : 0);

    /// <summary>The other season: the one before from the current one, and back.</summary>
    public void ChangeSeason()
    {
        var current = Game.Progress.SeasonsData.currentSeasonId;
        var next = ShowsCurrentSeason ? current - 1 : current;
        if (next < 0)
            return;
        _rewardWindow?.Close();
        _progress = ProgressFor(next);
        _indexSeason = next;
        if (_shop != null)
            _shop = new BattlePassShop(_progress) { NotEnough = _shop.NotEnough };
        if (_buyWindow is not null)
            _buyWindow.Shop = _shop;
        ShowHint("");
        BindRows();
        Refresh();
        HideBuyEffects();
        FocusLevel = CurrentRewardIndex();
        FocusTrack = 0;
        Reveal(immediate: true);
    }

    /// <summary>The switch shows while the season before the current one still holds a reward to take, or while it is shown.</summary>
    private void RefreshSeasonSwitch()
    {
        if (_bChangeSeason is null)
            return;
        var seasons = Game.Progress.SeasonsData;
        var current = seasons.currentSeasonId;
        // Its levels are opened from its XP first: a season whose pass was never looked at holds no opened levels yet.
        var shown = !ShowsCurrentSeason
                    || (current > 0 && seasons.HasSeasonSave(current - 1, out var previous)
                        && new BattlePassProgress(Game, previous!, BattlePassSeasons.For(Game, current - 1)).FirstUncollected() != null);
        _bChangeSeason.gameObject.SetActive(shown);
        if (_txtToSeason is not null)
        {
            // The season the switch leads to, counted from 1 as players count them.
            var to = ShowsCurrentSeason ? current : current + 1;
            _txtToSeason.text = Convertors.Localize("SEASON *").Replace("*", to.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ShowFromStart()
    {
        Refresh();
        HideBuyEffects();
        var temporary = Game.Contexts.temporary;
        if (temporary.isSeasonBoughtBattlePass)
        {
            // The pass was bought from a store offer while the screen was closed: the unlock plays on the first
            // frame the screen is up, over the levels then in view.
            temporary.isSeasonBoughtBattlePass = false;
            _unlockDue = true;
        }
        FocusLevel = CurrentRewardIndex();
        FocusTrack = 0;
        if (_requested is { } asked && Time.unscaledTime - _requestedAt <= RequestSeconds)
            (FocusLevel, FocusTrack) = asked;
        _requested = null;
        Reveal(immediate: true);
    }

    private void HideBuyEffects()
    {
        foreach (var effect in _onBuyPremiumEffects)
            effect.SetActive(false);
    }

    // The premium unlock waiting for the screen to be up.
    private bool _unlockDue;

    /// <summary>Whether the premium unlock waits for the screen's next frame.</summary>
    public bool UnlockDue => _unlockDue;

    private void PlayDueUnlock()
    {
        if (!_unlockDue)
            return;
        _unlockDue = false;
        UnlockPremiumRewards();
    }

    public void OnAnyUpdateBattlePassProgress(UiEntity entity) => Refresh();

    /// <summary>
    /// Listens, from when the menu is built, for other screens asking for a level: a request raised as the screen
    /// asks the menu for the pass may arrive before the pass has first opened.
    /// </summary>
    public void ListenForRequests()
    {
        if (_requests is { isEnabled: true })
            return;
        _requests = Game.Contexts.temporary.CreateEntity();
        _requests.AddAnyShowRewardInBattlePassListener(this);
        _requests.AddAnySeasonBattlePassFindItemListener(this);
    }

    /// <summary>Another screen (the garage's "in the battle pass") asks for the level that holds a reward.</summary>
    public void OnAnyShowRewardInBattlePass(TemporaryEntity entity, Quillo.Shared.Config.LevelRewardBase? reward)
    {
        var config = BattlePassSeasons.CurrentOf(Game);
        for (var i = 0; i < config.levels.Count; i++)
        {
            var level = config.levels[i];
            if (level.freeReward.isEnable && ShowsReward(level.freeReward, reward))
            {
                Request(i, 0);
                return;
            }
            if (level.premiumReward.isEnable && ShowsReward(level.premiumReward, reward))
            {
                Request(i, 1);
                return;
            }
        }
    }

    /// <summary>The level whose free or premium reward is of a kind, for a car or for every car.</summary>
    public void OnAnySeasonBattlePassFindItem(TemporaryEntity entity, int idCar, int idItem, ETypeRewards type)
    {
        var config = BattlePassSeasons.CurrentOf(Game);
        for (var i = 0; i < config.levels.Count; i++)
        {
            var level = config.levels[i];
            if (Finds(level.freeReward, idCar, type))
            {
                Request(i, 0);
                return;
            }
            if (Finds(level.premiumReward, idCar, type))
            {
                Request(i, 1);
                return;
            }
        }
    }

    /// <summary>
    /// Whether a slot gives the item of that kind for that car: a slot for every car (-1) or for that car, or a
    /// blueprint or ultimate whose kind itself names the car.
    /// </summary>
    public static bool Finds(BattlePassReward slot, int idCar, ETypeRewards type) =>
        slot.isEnable && slot.reward.nonChestRewardType == type
                      && (slot.reward.carID == -1 || slot.reward.carID == idCar || RewardHelper.CarId(type) == idCar);

    /// <summary>Whether a slot holds the reward another screen asks about; compared by kind, as the reward cards show them.</summary>
    public static bool ShowsReward(BattlePassReward slot, Quillo.Shared.Config.LevelRewardBase? asked) => asked switch
    {
        Quillo.Shared.Config.LevelBasicReward { Reward: { } item } => slot.rewardType is BattlePassRewardType.Currency or BattlePassRewardType.Blueprint
                                                                  or BattlePassRewardType.Ultimate or BattlePassRewardType.Token
                                                              && slot.reward.nonChestRewardType == item.reward && slot.value == item.value,
        Quillo.Shared.Config.LevelBoxReward box => slot.rewardType == BattlePassRewardType.Chest && slot.reward.chestID == box.typeBox,
        Quillo.Shared.Config.LevelCosmeticReward cosmetic => slot.rewardType is BattlePassRewardType.Flag or BattlePassRewardType.Skin or BattlePassRewardType.SpecialSkin
                                                      && slot.reward.nonChestRewardType == cosmetic.reward
                                                      && (slot.reward.carID == -1 || slot.reward.carID == cosmetic.carID),
        Quillo.Shared.Config.LevelCarReward car => slot.rewardType == BattlePassRewardType.Car && slot.reward.carID == car.carId,
        Quillo.Shared.Config.LevelRewardPlayerIcon icon => slot.rewardType == BattlePassRewardType.PlayerIcons && slot.reward.idIcon == icon.idIcon,
        _ => false,
    };

    // Shown at once when the pass is up on the current season; otherwise kept for the opening that follows.
    private void Request(int level, int track)
    {
        if (ActiveWindow && ShowsCurrentSeason && level < _rows.Count)
        {
            FocusLevel = level;
            FocusTrack = track;
            Reveal(immediate: false, centre: true);
            return;
        }
        _requested = (level, track);
        _requestedAt = Time.unscaledTime;
    }

    /// <summary>Slides the strip back to the current reward.</summary>
    public void ShowCurrentReward()
    {
        FocusLevel = CurrentRewardIndex();
        FocusTrack = 0;
        Reveal(immediate: false, centre: true);
    }

    /// <summary>The first open level with something to take, or else the last open level.</summary>
    public int CurrentRewardIndex()
    {
        if (_progress is null)
            return 0;
        var first = _progress.FirstUncollected();
        if (first is not null)
            return _progress.Config.levels.IndexOf(first);
        if (RecurringShown && _recurringReward!.IsOpenNow)
            return _rows.Count;
        var last = 0;
        for (var i = 0; i < _progress.Config.levels.Count && i < _rows.Count; i++)
        {
            if (_progress.Season.GetRewardLevelData(_progress.Config.levels[i].id).isOpen)
                last = i;
        }
        return last;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
        if (_requests is { isEnabled: true })
            _requests.Destroy();
        _requests = null;
    }

    private void HookCell(GUIBattlePassRewardItemController? cell)
    {
        if (cell is null)
            return;
        cell.onCLick = _ => Take(cell);
        cell.OnLocked = CellLocked;
    }

    public void Refresh()
    {
        if (_progress is null)
            return;
        _progress.UpdateLevels();
        var inv = CultureInfo.InvariantCulture;
        var levels = _progress.Config.levels.Count;
        var shown = Math.Min(_progress.Level, Math.Max(1, levels));
        if (_level is not null)
            _level.text = shown.ToString(inv);
        var need = _progress.XpPerLevel;
        var have = Math.Min(_progress.XpInLevel, need);
        if (_xp is not null)
            _xp.text = have.ToString(inv) + "/" + need.ToString(inv) + " " + Convertors.Localize("REPUTATION POINTS");
        if (_bar is not null)
            _bar.fillAmount = need == 0 ? 0f : have / (float)need;
        var premium = _progress.Season.hasPremiumBattlePass;
        if (_premiumState is not null)
            _premiumState.text = Convertors.Localize(premium ? "PREMIUM PASS ACTIVE" : "PREMIUM PASS LOCKED");
        // An ended season can still be collected, but nothing of it is sold any more.
        var current = ShowsCurrentSeason;
        _seasonStatus?.ChangeSeasonState(_indexSeason + 1, !current);
        if (_title is not null)
            _title.text = current ? Convertors.Localize("BATTLE PASS")
                : Convertors.Localize("Season * has ended").Replace("*", (_indexSeason + 1).ToString(inv));
        _bBuyPass?.gameObject.SetActive(!premium && current);
        _premiumState?.gameObject.SetActive(_bBuyPass is not { gameObject.activeSelf: true });
        if (_bBuyLevel is not null)
            _bBuyLevel.gameObject.SetActive(!_progress.AreAllLevelsUnlocked && current);
        if (_buyLevelPrice is not null)
            _buyLevelPrice.text = _progress.Config.levelCost.ToString(inv);
        _recurringReward?.UpdateRewardStatus();
        foreach (var row in _rows)
            row.Refresh(_progress);
        RefreshSeasonSwitch();
        PlaceHighlight();
        _lastScrolled = float.NaN;
    }

    /// <summary>The band behind the opened levels reaches just past the last one; with none open it is hidden.</summary>
    private void PlaceHighlight()
    {
        if (_progressHighLight is null || _progress is null)
            return;
        var last = -1;
        for (var i = 0; i < _rows.Count && i < _progress.Config.levels.Count; i++)
        {
            if (_progress.Season.totalSeasonXp >= _progress.Config.levels[i].needXP)
                last = i;
        }
        _progressHighLight.gameObject.SetActive(last >= 0);
        _progressHighLight.sizeDelta = new Vector2((last + 1) * _columnWidth + 10f, _progressHighLight.sizeDelta.Y);
    }

    /// <summary>Width of the band behind the opened levels, or 0 while it is hidden.</summary>
    public float HighlightWidth => _progressHighLight is { } band && band.gameObject.activeSelf ? band.sizeDelta.X : 0f;

    /// <summary>Shows the arrow on the side of the current reward while it lies outside the view, and neither while it is in view.</summary>
    private void CheckCurrentRewardFocus(float scrolled, float view)
    {
        if (_bShowCurrentRewardLeft is null && _bShowCurrentRewardRight is null)
            return;
        var left = CurrentRewardIndex() * _columnWidth;
        var visible = left + _columnWidth > scrolled && left < scrolled + view;
        _bShowCurrentRewardLeft?.gameObject.SetActive(!visible && left + _columnWidth <= scrolled);
        _bShowCurrentRewardRight?.gameObject.SetActive(!visible && left >= scrolled + view);
    }

    public void OpenBuyWindow()
    {
        if (_buyWindow is null)
            return;
        _buyWindow.Init();
        // Other screens open the same window; bought from here, the strip plays the unlock.
        _buyWindow.OnBuy = UnlockPremiumRewards;
        Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(SeasonEvent(Game), "Purchase", "Open");
    }

    /// <summary>
    /// The premium pass just bought: the strip shows the premium track open, every premium reward in view plays its
    /// unlock, and the celebration shows.
    /// </summary>
    public void UnlockPremiumRewards()
    {
        Refresh();
        foreach (var row in _rows)
            row.UnlockPremium();
        foreach (var effect in _onBuyPremiumEffects)
            BattlePassUnlockMotion.Play(effect);
        ShowHint(Convertors.Localize("PREMIUM PASS UNLOCKED"));
    }

    /// <summary>
    /// Takes one of the rewards earned again past the last level, from the current season's record (the one the cell
    /// shows): a chest opens on the chest screen, an amount in the reward window. Counted and saved at once.
    /// </summary>
    public void ClaimRecurringReward()
    {
        if (_progress is null)
            return;
        FocusLevel = _rows.Count;
        var progress = ShowsCurrentSeason ? _progress : BattlePassProgress.CurrentOf(Game);
        if (!progress.ClaimRecurring(Refresh))
        {
            _recurringReward?.ClickToLockReward();
            return;
        }
        Refresh();
        ShowReward(progress.Config.recurringReward.reward, premium: false);
    }

    private void RecurringLocked(Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp hint) =>
        ShowHint(Convertors.Localize(hint == Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.NeedMoreReputation
            ? "MORE REPUTATION NEEDED" : "REACH THE LAST LEVEL FIRST"));

    // A chest is opened on the chest screen; every other reward is shown in the reward window.
    private void ShowReward(BattlePassReward reward, bool premium)
    {
        if (reward.rewardType != BattlePassRewardType.Chest)
            _rewardWindow?.Show(reward, premium);
    }

    public static string SeasonEvent(Quillo.Game.QuilloGame game) =>
        "Season " + (game.Progress.SeasonsData.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture) + " (BattlePass)";

    /// <summary>Asks first when there is a confirmation window; buys straight away otherwise.</summary>
    public void ShowBuyLevelWindow()
    {
        if (_buyLevelWindow is null)
        {
            BuyLevel();
            return;
        }
        Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(SeasonEvent(Game), "Level Purchase", "Click");
        _buyLevelWindow.Active = true;
    }

    public void BuyLevel()
    {
        if (_shop is null)
            return;
        if (_shop.BuyLevel() == BattlePassPurchase.Bought)
        {
            Quillo.Shared.Platform.Store.AnalyticsManager.LogEvent(SeasonEvent(Game), "Level Purchase", "Complete");
            Refresh();
            ShowHint(Convertors.Localize("LEVEL UNLOCKED"));
        }
    }

    /// <summary>Takes a reward when it can be taken; otherwise the cell explains why, as a press on its lock does.</summary>
    public void Take(GUIBattlePassRewardItemController cell)
    {
        if (_progress is null || cell.Level is not { } level)
            return;
        FocusLevel = _progress.Config.levels.IndexOf(level);
        FocusTrack = cell.Premium ? 1 : 0;
        var answer = _progress.Claim(level.id, cell.Premium, Refresh);
        if (answer == BattlePassClaim.Granted)
        {
            Refresh();
            ShowReward(cell.Premium ? level.premiumReward : level.freeReward, cell.Premium);
        }
        else
        {
            cell.Refresh(_progress);
            cell.ClickToLockReward();
        }
    }

    /// <summary>A press on a reward that cannot be taken: the line under the strip says why, and a premium reward offers the pass.</summary>
    private void CellLocked(GUIBattlePassRewardItemController cell, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp hint)
    {
        if (_progress is null || cell.Level is not { } level)
            return;
        FocusLevel = _progress.Config.levels.IndexOf(level);
        FocusTrack = cell.Premium ? 1 : 0;
        cell.Refresh(_progress);
        if (cell.Claim == BattlePassClaim.NeedsPremiumPass)
            OpenBuyWindow();
        else if (cell.Claim == BattlePassClaim.NotOpen)
            ShowHint(Convertors.Localize("REACH LEVEL * TO TAKE THIS REWARD").Replace("*", (FocusLevel + 1).ToString(CultureInfo.InvariantCulture)));
        else if (cell.Claim == BattlePassClaim.AlreadyReceived)
            ShowHint(Convertors.Localize("REWARD ALREADY TAKEN"));
    }

    private void ShowHint(string text)
    {
        if (_hint is not null)
            _hint.text = text;
    }
}
