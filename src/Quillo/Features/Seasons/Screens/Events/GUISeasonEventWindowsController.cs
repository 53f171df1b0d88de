/*
 * Ties the season-event screens of the menu together, shows the ticket count and offers to resume
 * an interrupted run. In Awake the hub registers itself for the running game, hides its windows
 * and connects the event list to the inside windows; opening an event stores it as selected and
 * then changes the menu's state. Rewards go through the static Give, which uses the living hub or
 * credits them without one. The ticket panel refreshes itself every few frames on the hub's clock.
 * The continue window reads the stored run, puts it into the global context and loads the race, or
 * discards it.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Rules.Timing;
using Quillo.Progress;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Quillo.Features.Tournaments;
using Quillo.Features.Seasons.Screens;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens.Events;

/// <summary>
/// The one hub of the season-event screens of the menu: it wires the events list, the event windows, the skill
/// inventory and the ticket panel together, offers to continue an interrupted run, and hands out day rewards.
/// </summary>
public sealed class GUISeasonEventWindowsController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        /// <summary>
        /// The last hub to wake. Read it through the outer Instance, which filters out a destroyed
        /// one.
        /// </summary>
        public GUISeasonEventWindowsController? Instance;
    }

    public GUIEventsSeasonWindow? _mainWindow;
    public GUISeasonEventInsideWindow? _insideWindow;
    public GUISeasonEventInsideWindow? _insideWindowOneDay;
    public GUISeasonEventContinueGame? _continueGameWindow;
    public GUISeasonEventWindowTicket? _ticket;
    public ITournamentRewardWindow? _rewardWindow;
    public GUISeasonEvent_SkillInventory? _inventorySkill;
    public Button? _btnInventory;
    public GUISeasonEventSkillConfirmBuyAndDescription? _descriptionWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIEventsSeasonWindow? mainWindow, GUISeasonEventInsideWindow? insideWindow,
        GUISeasonEventInsideWindow? insideWindowOneDay, GUISeasonEventContinueGame? continueGameWindow,
        GUISeasonEventWindowTicket? ticket, ITournamentRewardWindow? rewardWindow,
        GUISeasonEvent_SkillInventory? inventorySkill, Button? btnInventory,
        GUISeasonEventSkillConfirmBuyAndDescription? descriptionWindow)
    {
        _mainWindow = mainWindow;
        _insideWindow = insideWindow;
        _insideWindowOneDay = insideWindowOneDay;
        _continueGameWindow = continueGameWindow;
        _ticket = ticket;
        _rewardWindow = rewardWindow;
        _inventorySkill = inventorySkill;
        _btnInventory = btnInventory;
        _descriptionWindow = descriptionWindow;
    }

    /// <summary>
    /// A hub destroyed by the engine can still be referenced, so it is checked for life and reads
    /// as null otherwise; Give relies on this to choose its path.
    /// </summary>
    public static GUISeasonEventWindowsController? Instance => IsAlive(Held.Instance) ? Held.Instance : null;

    public GUISeasonEventWindowTicket? Ticket => _ticket;

    /// <summary>Now as the season-event screens read it: the Global current timer, else the device's UTC time.</summary>
    public static DateTime Now(QuilloGame game)
    {
        var global = game.Contexts.global;
        return global.hasCurrentGlobalTimer ? global.currentGlobalTimer.timeNow : SeasonClock.UtcNow;
    }

    protected override void Awake()
    {
        Held.Instance = this;
        // The countdowns of these screens follow the Global current timer.
        TimerManager.Instance.Init();
        // The windows start hidden whatever state the scene was built in, and are opened later
        // through the menu state or the inventory button.
        _mainWindow?.gameObject.SetActive(false);
        _insideWindow?.gameObject.SetActive(false);
        _insideWindowOneDay?.gameObject.SetActive(false);
        _inventorySkill?.gameObject.SetActive(false);
        OnOffTicketPanel(false);
        if (_btnInventory != null)
        {
            _btnInventory.onClick.RemoveAllListeners();
            _btnInventory.onClick.AddListener(() =>
            {
                // Goes through the property rather than SetActive on the object, because its
                // setter is what starts the slide.
                if (_inventorySkill != null)
                    _inventorySkill.ActiveWindow = true;
            });
        }
        if (_mainWindow?.InfoEvent is { } detail)
        {
            // Both handlers are cleared first, so one whose inside window is missing stays null
            // instead of leading to a screen that is not there.
            detail.actOpenEvent = null;
            detail.actOpenEventOneDay = null;
            if (_insideWindow != null)
                detail.actOpenEvent = cnf => Open(cnf, ETypeCrossmenu.EventsInside);
            if (_insideWindowOneDay != null)
                detail.actOpenEventOneDay = cnf => Open(cnf, ETypeCrossmenu.EventsInsideOneDay);
        }
        // The search includes inactive objects, since the window is normally hidden. Init then
        // subscribes it to confirm requests; without that call, tapped skills would open nothing.
        _descriptionWindow ??= FindObjectOfType<GUISeasonEventSkillConfirmBuyAndDescription>(true);
        _descriptionWindow?.Init();
    }

    protected override void OnDestroy()
    {
        // Cleared only if this hub is still the registered one: when a new hub wakes before the
        // old one is destroyed, the new entry must survive.
        if (Held.Instance == this)
            Held.Instance = null;
    }

    private void Open(SCRSeasonEvent cnf, ETypeCrossmenu state)
    {
        var ui = Game.Contexts.ui;
        // The event is selected before the state changes, so whatever reacts to the change already
        // finds it.
        ui.ReplaceSelectedSuperLevel(cnf);
        Helper.ChangeCrossmenuState(ui, state, true);
    }

    public void OnOffTicketPanel(bool on)
    {
        if (_ticket == null)
            return;
        if (on)
            _ticket.OnPanel();
        else
            _ticket.OffPanel();
    }

    /// <summary>Offers to continue the run stored when a day was left in the middle.</summary>
    public void CheckContinueGame()
    {
        // A negative event id means that no run is stored, while 0 is a valid id. IsOpen is tested
        // first because the stored data is read from the progress.
        if (Game.Progress.IsOpen && Game.Progress.SeasonEvents.tempProgressData.numberCurrentIDEvent >= 0 && _continueGameWindow != null)
            _continueGameWindow.Active = true;
    }

    /// <summary>Hands out a day reward: a chest opens its reveal; a basic reward is shown and credited.</summary>
    public void ClaimReward(LevelReward save)
    {
        if (save.standartReward.reward is LevelBoxReward box)
        {
            // A chest is left wholly to its reveal; the return keeps it away from the basic path.
            ChestRewardController.Instance.GenerateReward(box.typeBox, null);
            return;
        }
        // A reward of another kind, or a basic one without items, ends here with nothing given;
        // this also makes items[0] below valid.
        if (save.standartReward.reward is not LevelBasicReward basic || basic.items.Count == 0)
            return;
        var item = basic.items[0];
        // Looked up on the first basic reward if Setup gave none, and kept for later ones.
        _rewardWindow ??= FindObjectOfType<GUITournamentRewardWindow>(true);
        // Credited before the window is shown, so the player gets the reward even when no window
        // was found.
        RewardsController.TakeReward(item.reward, item.value, string.Empty);
        _rewardWindow?.Show(basic);
    }

    /// <summary>Hands out a reward through the hub of the scene, or credits it directly when there is none.</summary>
    public static void Give(LevelReward reward)
    {
        if (Instance is { } hub)
        {
            hub.ClaimReward(reward);
            return;
        }
        // The same split as in ClaimReward, but without a reward window: a basic reward is
        // credited silently. The pattern's Count > 0 stands in for the empty check.
        if (reward.standartReward.reward is LevelBoxReward box)
            ChestRewardController.Instance.GenerateReward(box.typeBox, null);
        else if (reward.standartReward.reward is LevelBasicReward { items.Count: > 0 } basic)
            RewardsController.TakeReward(basic.items[0].reward, basic.items[0].value, string.Empty);
    }
}

/// <summary>The event tickets with the time to the next one, and the way to buy more.</summary>
public sealed class GUISeasonEventWindowTicket : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Sets the refresh pace together with the offset of 2 in Update, so it is not itself the
    /// number of frames between refreshes.
    /// </summary>
    public const int RefreshFrames = 16;

    public Text? _txtTicketCount;
    public Text? _ticketTimer;
    public Button? _btnClick;
    public GUIBuyTicketsWindowEventController? _controller;
    public SceneObject? _ticketTimerContainer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? txtTicketCount, Text? ticketTimer, Button? btnClick,
        GUIBuyTicketsWindowEventController? controller, SceneObject? ticketTimerContainer)
    {
        _txtTicketCount = txtTicketCount;
        _ticketTimer = ticketTimer;
        _btnClick = btnClick;
        _controller = controller;
        _ticketTimerContainer = ticketTimerContainer;
    }

    private int _iterator;

    public GUIBuyTicketsWindowEventController? Controller => _controller;

    public void OnPanel()
    {
        gameObject.SetActive(true);
        if (_btnClick != null)
        {
            // The panel can be switched on repeatedly; without this, each time would add another
            // listener and one press would call Show several times.
            _btnClick.onClick.RemoveAllListeners();
            _btnClick.onClick.AddListener(() => _controller?.Show());
        }
        // Fills the texts at once instead of leaving old ones until Update next comes round.
        RefreshTicketCount();
    }

    public void OffPanel() => gameObject.SetActive(false);

    protected override void Update()
    {
        // With RefreshFrames at 16, counts 1 to 14 return here; the 15th frame resets the counter
        // and refreshes.
        if (++_iterator <= RefreshFrames - 2)
            return;
        _iterator = 0;
        RefreshTicketCount();
    }

    /// <summary>
    /// Only displays: it reads the ticket count and the last refresh time but grants no tickets.
    /// With the progress closed, the texts keep what they had.
    /// </summary>
    public void RefreshTicketCount()
    {
        if (!Game.Progress.IsOpen)
            return;
        var events = Game.Progress.SeasonEvents;
        if (_txtTicketCount != null)
            _txtTicketCount.text = events.eventTicket.ToString(CultureInfo.InvariantCulture);
        var config = SCRSeasonEvents.Of(Game);
        var max = config?.MaxDefaultTicket ?? 0;
        // The timer shows only below the default maximum: with a maximum of 5 it is visible at 4
        // tickets and hidden at 5 or more. Without a config the maximum is 0, so a count of zero
        // or more hides it.
        _ticketTimerContainer?.SetActive(events.eventTicket < max);
        if (_ticketTimer != null && config != null)
        {
            // Last refresh plus the hours for one ticket, less the present: refreshed at 10:00
            // with 2 hours per ticket, at 11:15 this leaves 45 minutes. An overdue ticket gives a
            // negative span, which is shown as zero.
            var left = events.lastTimeRefresh.AddHours(config.TimeInHourRefreshOneTicket) - GUISeasonEventWindowsController.Now(Game);
            Convertors.ShowTimeLocalization(_ticketTimer, left < TimeSpan.Zero ? TimeSpan.Zero : left, false, false, true, true);
        }
    }
}

/// <summary>Offers to go back into an event run that was left in the middle of a day.</summary>
public sealed class GUISeasonEventContinueGame : Behaviour, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _btnCancel;
    public Button? _btnContinue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnCancel, Button? btnContinue)
    {
        _btnCancel = btnCancel;
        _btnContinue = btnContinue;
    }

    private bool _isFocused;
    private Action? _back;
    /// <summary>
    /// The action Focus attached to, kept so that UnFocus detaches from that same one.
    /// </summary>
    private InputAction? _accept;

    public bool IsFocused => _isFocused;

    public bool Active
    {
        get => gameObject.activeSelf;
        // Switching the object also runs OnEnable or OnDisable, and with them the focus
        // registration.
        set => gameObject.SetActive(value);
    }

    protected override void Awake()
    {
        // Attached once in Awake, not in OnEnable, so reopening the window adds no second
        // listener.
        _btnCancel?.onClick.AddListener(CloseWindows);
        _btnContinue?.onClick.AddListener(ContinueGame);
    }

    protected override void OnEnable()
    {
        _back ??= CloseWindows;
        InputBackManager.RegisterBackClickAction(_back);
        FocusManager.Register(this);
    }

    protected override void OnDisable() => FocusManager.Unregister(this);

    /// <summary>
    /// Resolves the stored ids step by step, from event to day to stage, then fills the global
    /// context and loads the stage's scene.
    /// </summary>
    public void ContinueGame()
    {
        var run = Game.Progress.SeasonEvents.tempProgressData;
        var cnf = SCRSeasonEvents.Of(Game)?.GetEventById(run.numberCurrentIDEvent);
        var day = cnf?.GetSuperLevelByIndex(run.numberCurrentEventDay);
        // If a step finds nothing, for instance because the event is no longer configured, the run
        // cannot be resumed; it is discarded and the window closes.
        if (cnf == null || day?.GetSubLevelConfig(run.numberLevelEvent) is not { } stage)
        {
            CloseWindows();
            return;
        }
        var global = Game.Contexts.global;
        // These three replacements must come before the scene is loaded, so the race finds its
        // level, mission and player state in place.
        global.ReplaceSuperLevel(day, run.numberLevelEvent, false, false, true, cnf);
        global.ReplaceMissionAndSave(stage, new ProgressCokies.Level());
        // Health is passed as a fraction: 30 of 120 gives 0.25, and a stored maximum of 0 gives 1,
        // full health, instead of a division by zero. The casts cut shield and rocket values to
        // whole numbers, and the booster list starts empty.
        global.ReplaceSuperLevelPlayerStats(
            run.hpPlayer.y > 0f ? run.hpPlayer.x / run.hpPlayer.y : 1f,
            (int)run.shieldPlayer.x, (int)run.shieldPlayer.y, (int)run.rocketPlayer.x, (int)run.rocketPlayer.y,
            run.rageCounter, new List<Quillo.Shared.Records.Global.SuperLevelPlayerStatsComponent.BoosterTypeAndIndex>());
        // Taken off before leaving, so that the back key cannot call CloseWindows and clear the
        // run being resumed.
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        GameController.SceneLoader(stage.sceneName, PreloaderGUI.eTypeLoad.Race, SCRSeasonEvents.TimeDelayForShowAnimPreloaderSeconds);
    }

    /// <summary>
    /// Serves the cancel button, the back key and a failed resume alike: closing this way gives up
    /// the stored run.
    /// </summary>
    public void CloseWindows()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        if (Game.Progress.IsOpen)
            Game.Progress.SeasonEvents.ClearTempData();
        Active = false;
    }

    public void Focus()
    {
        // Guards the pairing with UnFocus: a repeated Focus would attach OnAccept twice, and one
        // press would click twice.
        if (_isFocused)
            return;
        _isFocused = true;
        _accept = Controls.Ui.FindAction("Accept");
        if (_accept != null)
            _accept.performed += OnAccept;
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        // Null when the Accept action was not found, in which case nothing was attached either.
        if (_accept != null)
            _accept.performed -= OnAccept;
    }

    private void OnAccept(InputAction.CallbackContext context)
    {
        // Accept presses the real button, so it takes the same path as a tap, and does nothing
        // while the button or one of its parents is hidden.
        if (_btnContinue != null && _btnContinue.gameObject.activeInHierarchy)
            Helper.SimulateClick(RectTransform.Of(_btnContinue.gameObject));
    }
}
