using System.Collections;
using System.Globalization;
using Managers;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Shared.Rules.Menu;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The season hub of the main menu. Opened, it waits for the season state, lets the stored season roll over to
/// today, then shows what fits: the notice that no season runs, the season-ended panel, the greeting of a new
/// season, the day's missions or the previous day's result. It switches its sub-windows on request.
/// </summary>
public class GUISeasonController : GUIModalWindow, IAnySeasonWindowsListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string GreetingKey = "New_season greeting";

    /// <summary>The season screens.</summary>
    public enum ETypeSeasonWindow
    {
        Leaderboard = 0,
        Mission = 1,
        SeasonGreeting = 2,
        PrevDayResult = 3,
    }

    /// <summary>One sub-window of the hub and the request that shows it.</summary>
    public sealed class SeasonWindowItem
    {
        public GUIModalWindow? window;
        public ETypeSeasonWindow type;
    }

    public List<SeasonWindowItem> _windows = new();
    public GUISeasonEndedController? _endedSeason;
    public SceneObject? _leaderBoardButton;

    /// <summary>The tab bar over the day's missions, today's leaderboard and the battle pass's levels, when the screen has one.</summary>
    public GUIMultiplayerTabsController? _tabs;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUISeasonEndedController? endedSeason, GUIMultiplayerTabsController? tabs)
    {
        _endedSeason = endedSeason;
        _tabs = tabs;
    }

    private Routine? _waitLoadScene;
    private UiEntity? _listener;
    private bool _inited;

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        foreach (var item in _windows)
            item.window?.Init();
        if (_endedSeason != null)
            _endedSeason.OnClose = OnBackClick;
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnySeasonWindowsListener(this);
        SeasonsManager.OnSeasonEnd += SeasonEnded;
    }

    protected override void OnDestroy()
    {
        SeasonsManager.OnSeasonEnd -= SeasonEnded;
        if (_listener is { isEnabled: true })
            _listener.Destroy();
    }

    /// <summary>The season ran out while the hub is open: its screens close under the panel that says so.</summary>
    private void SeasonEnded()
    {
        if (!base.ActiveWindow || _endedSeason == null)
            return;
        _tabs?.Hide();
        foreach (var item in _windows)
        {
            if (item.window != null)
                item.window.ActiveWindow = false;
        }
        _endedSeason.ShowWindows();
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (value && !was)
                PreActivationWindow();
            else if (!value && was)
                DisableSeason();
        }
    }

    private void PreActivationWindow()
    {
        Init();
        _leaderBoardButton?.SetActive(false);
        _tabs?.Hide();
        foreach (var item in _windows)
            item.window?.gameObject.SetActive(false);
        _waitLoadScene = StartCoroutine(CheckLoadServerSeasonTime());
    }

    private void DisableSeason()
    {
        if (_waitLoadScene != null)
            StopCoroutine(_waitLoadScene);
        _waitLoadScene = null;
        _tabs?.Hide();
        foreach (var item in _windows)
        {
            if (item.window != null)
                item.window.ActiveWindow = false;
        }
        _endedSeason?.Hide();
    }

    private IEnumerator CheckLoadServerSeasonTime()
    {
        while (!SeasonsManager.IsUpToDate)
            yield return null;
        _waitLoadScene = null;
        if (Game.Progress.IsOpen)
            Game.Progress.SeasonsData.ResetSeason(ActivationSeason, null);
    }

    /// <summary>Decides what the hub shows once the season state is known and today's roll-over is done.</summary>
    public void ActivationSeason()
    {
        var ui = Game.Contexts.ui;
        if (!SeasonsManager.IsSeasonAvailable || SeasonRecordDamaged())
        {
            ui.CreateEntity().AddShowSurfaceWindow(SurfaceWindow.SeasonNotReadyWindow);
            OnBackClick();
            return;
        }
        var seasons = Game.Progress.SeasonsData;
        var season = seasons.CurrentSeason;
        season.showSeasonToday = true;
        _leaderBoardButton?.SetActive(true);
        if (!Game.Progress.ProgressData.raceTutorial.showSeasonTutorial)
            Game.Progress.ProgressData.raceTutorial.showSeasonTutorial = true;
        season.firstInitialization = true;
        var number = SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture);
        // A season the menu's pop-up has already announced is not greeted a second time: the first visit opens on
        // the day's missions.
        if (!season.previewNewSeasonFirstOpen && season.previewNewSeasonPopupWindow)
        {
            AnalyticsManager.LogEvent("Season " + number, "Window Tutorial", "Season Start");
            season.previewNewSeasonFirstOpen = true;
        }
        if (season.previewNewSeasonFirstOpen)
        {
            var global = Game.Contexts.global;
            if (global.hasCrossmenuLoadSeason)
            {
                global.RemoveCrossmenuLoadSeason();
                Request(Game, ETypeSeasonWindow.Mission);
            }
            else if (season.initializationPrevDay && Has(ETypeSeasonWindow.PrevDayResult))
            {
                season.initializationPrevDay = false;
                Request(Game, ETypeSeasonWindow.PrevDayResult);
            }
            else
            {
                Request(Game, ETypeSeasonWindow.Mission);
            }
        }
        else
        {
            AnalyticsManager.LogEvent("Season " + number, "Window Tutorial", "Season Start");
            if (!Has(ETypeSeasonWindow.SeasonGreeting) && AddressableController.Instance.Instantiate(GreetingKey, transform.parent)?.GetComponent<GUIModalWindow>() is { } greeting)
            {
                greeting.Init();
                _windows.Add(new SeasonWindowItem { window = greeting, type = ETypeSeasonWindow.SeasonGreeting });
            }
            Request(Game, Has(ETypeSeasonWindow.SeasonGreeting) ? ETypeSeasonWindow.SeasonGreeting : ETypeSeasonWindow.Mission);
        }
        if (season.firstTimeToday)
        {
            var day = (season.playDay + 1).ToString(CultureInfo.InvariantCulture);
            AnalyticsManager.LogEvent("Season " + number + " (Days)", "Day " + day, "Start Day");
            AnalyticsManager.LogEvent("Season " + number + " (Days)", "Day All Start", "Day " + (season.playDay + 1).ToString("00", CultureInfo.InvariantCulture));
            season.firstTimeToday = false;
        }
    }

    /// <summary>The stored current season names a season of the calendar with a configuration; otherwise the hub has nothing to show.</summary>
    private bool SeasonRecordDamaged() => Quillo.Features.Seasons.Race.SeasonDay.Current(Game) == null;

    /// <summary>The number <paramref name="game"/>'s stored current season is shown with, from 1.</summary>
    public static int SeasonNumberOf(QuilloGame game) => game.Progress.IsOpen ? game.Progress.SeasonsData.currentSeasonId + 1 : 1;

    private bool Has(ETypeSeasonWindow type) => _windows.Exists(item => item.type == type && item.window != null);

    /// <summary>Asks <paramref name="game"/>'s season hub for one of its windows.</summary>
    public static void Request(QuilloGame game, ETypeSeasonWindow type) => game.Contexts.ui.CreateEntity().AddSeasonWindows(type);

    public void OnAnySeasonWindows(UiEntity entity, ETypeSeasonWindow type)
    {
        if (!base.ActiveWindow)
            return;
        // The missions and today's board are tabs: the bar shows them (and the pass's levels) and the other windows close.
        var tab = _tabs == null ? (GUIMultiplayerTabsController.Tabs?)null : type switch
        {
            ETypeSeasonWindow.Mission => GUIMultiplayerTabsController.Tabs.missions,
            ETypeSeasonWindow.Leaderboard => GUIMultiplayerTabsController.Tabs.leaderboard,
            _ => null,
        };
        if (tab == null)
            _tabs?.Hide();
        foreach (var item in _windows)
        {
            if (item.window != null && (tab == null || !_tabs!.Holds(item.window)))
                item.window.ActiveWindow = tab == null && item.type == type;
        }
        if (tab is { } shown)
            _tabs!.Select(shown);
    }

    public override void OnBackClick()
    {
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        base.OnBackClick();
        CloseWindow();
    }

    private void CloseWindow()
    {
        var global = Game.Contexts.global;
        if (global.hasGameSeason)
            global.RemoveGameSeason();
        ActiveWindow = false;
    }
}
