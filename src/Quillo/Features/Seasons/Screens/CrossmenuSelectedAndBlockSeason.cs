/*
 * Drives the season button of the main menu. Setup must hand over the parts before Start, which
 * attaches the click handlers, reads the needed level and starts a coroutine that waits for the
 * season state before setting today's mark. Update then keeps the button, the tickets and, at a
 * slower pace, the countdown in step with SeasonsManager. A click opens the season window or a
 * not-ready window, and a click on the locked button raises a warning; both go out through the UI
 * context.
 */
using System.Collections;
using System.Globalization;
using Managers;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Menu;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Seasons.Race;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The season entry of the main menu: locked below the player level seasons need, clickable once the season state
/// is known; it shows the season tickets while a season runs and the time to the next one between seasons.
/// </summary>
public sealed class CrossmenuSelectedAndBlockSeason : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// The countdown part of Update runs on every 31st call, as the text need not be rebuilt each
    /// frame.
    /// </summary>
    public const int TimerRefreshFrames = 31;

    public Button? _btn;
    public Button? _btnCloseItem;
    public Text? _numberOfTickets;
    public Text? _timer;
    public SceneObject? _parentTimer;
    public SceneObject? _ticketsParents;
    public SceneObject? _todayOpen;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Text? numberOfTickets, Text? timer, SceneObject? parentTimer,
        SceneObject? ticketsParents, SceneObject? todayOpen)
    {
        _btn = btn;
        _numberOfTickets = numberOfTickets;
        _timer = timer;
        timer?.ReserveCharacters(Convertors.WordedTimeCharacters);
        _parentTimer = parentTimer;
        _ticketsParents = ticketsParents;
        _todayOpen = todayOpen;
    }

    /// <summary>
    /// Stays 0 until Start has read the config, and with 0 the entry counts as open.
    /// </summary>
    private int _needLevel;
    /// <summary>
    /// No real count equals -1, so the first running season writes the number even when it is 0.
    /// </summary>
    private int _countTickets = -1;
    /// <summary>
    /// Starting at 10 brings the first countdown refresh after 21 updates instead of 31.
    /// </summary>
    private int _countUpdate = 10;
    private bool _destroyed;

    /// <summary>True when the player's level has reached the season's.</summary>
    public bool LockedItem => PlayerLevel >= _needLevel;

    /// <summary>
    /// Closed progress counts as level 0, which keeps the entry shut whenever a level above 0 is
    /// needed.
    /// </summary>
    private int PlayerLevel => Game.Progress.IsOpen ? Game.Progress.ProgressData.PlayerLvl : 0;

    protected override void Start()
    {
        _btn?.onClick.AddListener(SelectedItem);
        _btnCloseItem?.onClick.AddListener(ShowUnavailabilityWarning);
        _needLevel = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        // Must follow the line that reads _needLevel, or the check would compare with 0 and open
        // the entry for everyone.
        CheckPlayerLevel();
        StartCoroutine(WaitUpToDate());
    }

    protected override void OnDestroy() => _destroyed = true;

    public void CheckPlayerLevel()
    {
        // LockedItem is true when the level is high enough, so it reads as open. With 10 needed,
        // level 9 gets a disabled button and the locked overlay, and level 10 gets the reverse.
        var open = LockedItem;
        if (_btn != null)
            _btn.interactable = open;
        _btnCloseItem?.gameObject.SetActive(!open);
    }

    private IEnumerator WaitUpToDate()
    {
        // Checks once per frame. The _destroyed flag ends the wait, and the test after it keeps a
        // destroyed entry from being touched.
        while (!SeasonsManager.IsUpToDate && !_destroyed)
            yield return null;
        if (!_destroyed)
            CheckSeasonActiveMission();
    }

    /// <summary>Marks the entry while today's reputation is still to be earned; a shut entry has nothing waiting.</summary>
    public void CheckSeasonActiveMission()
    {
        if (!LockedItem)
            _todayOpen?.SetActive(false);
        if (!SeasonsManager.IsSeasonAvailable || !Game.Progress.IsOpen || !LockedItem)
            return;
        var best = 0;
        if (SeasonDay.Current(Game) is { } day)
        {
            // Takes the largest addXp of the day's steps: 10, 30 and 20 give 30, so the mark shows
            // at 20 earned today and goes at 30. Without a day, best stays 0.
            foreach (var step in day.globalTask.taskValue)
                best = Math.Max(best, step.addXp);
        }
        _todayOpen?.SetActive(Game.Progress.SeasonsData.CurrentSeason.xpToday < best);
    }

    protected override void Update()
    {
        // An open entry still cannot be clicked until the season state is known. A shut one is
        // left as CheckPlayerLevel set it.
        if (LockedItem && _btn != null)
            _btn.interactable = SeasonsManager.IsUpToDate;
        var running = SeasonsManager.IsSeasonAvailable;
        if (_ticketsParents != null && _ticketsParents.activeSelf != running)
            _ticketsParents.SetActive(running);
        // Comparing with the last shown count avoids building a new string in every frame.
        if (running && Game.Progress.IsOpen && Game.Progress.SeasonsData.countTickets != _countTickets)
        {
            _countTickets = Game.Progress.SeasonsData.countTickets;
            if (_numberOfTickets != null)
                _numberOfTickets.text = _countTickets.ToString(CultureInfo.InvariantCulture);
        }
        if (++_countUpdate < TimerRefreshFrames)
            return;
        _countUpdate = 0;
        if (running)
        {
            _parentTimer?.SetActive(false);
        }
        else if (SeasonsManager.IsUpToDate && SeasonsManager.Instance is { } manager)
        {
            _parentTimer?.SetActive(true);
            var left = manager.TimeLeft;
            // Days are asked for from one full day on and hours from one full hour: 26 hours sets
            // both flags, 5 hours only the second, 30 minutes neither.
            if (_timer != null)
                Convertors.ShowTimeLocalization(_timer, left, left.TotalDays >= 1d, left.TotalHours >= 1d, false, false);
        }
    }

    public void SelectedItem()
    {
        if (!SeasonsManager.IsUpToDate)
            return;
        var ui = Game.Contexts.ui;
        if (!SeasonsManager.IsSeasonAvailable)
        {
            // The window is requested by creating a UI entity, not opened directly.
            ui.CreateEntity().AddShowSurfaceWindow(SurfaceWindow.SeasonNotReadyWindow);
            return;
        }
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.SeasonWindow, true);
        AnalyticsManager.LogEvent("Menu", new Dictionary<string, string> { ["Click"] = "Season" });
    }

    /// <summary>
    /// Attached to _btnCloseItem, which is active only while the player's level is too low.
    /// </summary>
    public void ShowUnavailabilityWarning() =>
        Game.Contexts.ui.CreateEntity().AddCrossmenuGameModeHelpers(Quillo.Shared.Records.Ui.CrossmenuGameModeHelpersComponent.ETypeMode.season);
}
