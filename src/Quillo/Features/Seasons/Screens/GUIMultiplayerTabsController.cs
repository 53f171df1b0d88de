using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The tab bar of the season screen: the day's missions, today's leaderboard and the battle pass's levels, one
/// window each, exactly one shown. Every showing starts on the missions, with a marker on the rewards tab while the
/// season holds rewards to take. A click on a tab, the tab keys ([ and ]) or the pad's shoulders switch tabs while
/// no pop-up is over the screen.
/// </summary>
public sealed class GUIMultiplayerTabsController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum Tabs
    {
        missions = 0,
        leaderboard = 1,
        rewards = 2,
    }

    public Toggle? _missionToggle;
    public SceneObject? _missionsMarker;
    public GUIModalWindow? _missionsWindow;
    public Toggle? _leaderBoardToggle;
    public SceneObject? _leaderboardMarker;
    public GUIModalWindow? _leaderboardWindow;
    public Toggle? _rewardsToggle;
    public SceneObject? _rewardsMarker;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Toggle? missionToggle, SceneObject? missionsMarker, Toggle? leaderBoardToggle,
        SceneObject? leaderboardMarker, Toggle? rewardsToggle, SceneObject? rewardsMarker)
    {
        _missionToggle = missionToggle;
        _missionsMarker = missionsMarker;
        _leaderBoardToggle = leaderBoardToggle;
        _leaderboardMarker = leaderboardMarker;
        _rewardsToggle = rewardsToggle;
        _rewardsMarker = rewardsMarker;
    }

    public GUIModalWindow? _rewardsWindow;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIModalWindow? missionsWindow, GUIModalWindow? leaderboardWindow, GUIModalWindow? rewardsWindow)
    {
        _missionsWindow = missionsWindow;
        _leaderboardWindow = leaderboardWindow;
        _rewardsWindow = rewardsWindow;
    }

    private bool _bound;
    private Tabs _opening = Tabs.missions;

    /// <summary>The tab whose window shows, or null while none does.</summary>
    public Tabs? Shown { get; private set; }

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _missionToggle?.onValueChanged.AddListener(on => { if (on) ShowTabs(Tabs.missions); });
        _leaderBoardToggle?.onValueChanged.AddListener(on => { if (on) ShowTabs(Tabs.leaderboard); });
        _rewardsToggle?.onValueChanged.AddListener(on => { if (on) ShowTabs(Tabs.rewards); });
    }

    protected override void OnEnable()
    {
        Bind();
        // A showing starts on the missions, unless the screen asked for another tab as it showed the bar.
        var tab = _opening;
        _opening = Tabs.missions;
        for (var i = 0; i < 3; i++)
            ToggleOf((Tabs)i)?.SetIsOnWithoutNotify(i == (int)tab);
        ShowTabs(tab);
        _missionsMarker?.SetActive(false);
        _leaderboardMarker?.SetActive(false);
    }

    // The rewards tab is marked while the season holds a reward to take.
    private void RefreshMarker() =>
        _rewardsMarker?.SetActive(Game.Progress.IsOpen && Game.Progress.SeasonsData.DoesThePlayerHaveRewardsAvailable());

    /// <summary>Shows the window of <paramref name="tab"/> and closes the other two.</summary>
    public void ShowTabs(Tabs tab)
    {
        Shown = tab;
        // The others close first, so the one that opens ends on top of the focus and the back stack.
        for (var i = 0; i < 3; i++)
        {
            if (i != (int)tab && WindowOf((Tabs)i) is { ActiveWindow: true } other)
                other.ActiveWindow = false;
        }
        if (WindowOf(tab) is { ActiveWindow: false } window)
            window.ActiveWindow = true;
        // The pass on screen shows every level opened so far: the day's missions need not announce them again.
        if (tab == Tabs.rewards && Game.Progress.IsOpen)
        {
            var season = Game.Progress.SeasonsData.CurrentSeason;
            season.showLastLevelReward = Math.Max(season.showLastLevelReward, season.LastLevelReward);
        }
        RefreshMarker();
    }

    /// <summary>Switches to <paramref name="tab"/> as its click does, showing the bar first if it was hidden.</summary>
    public void Select(Tabs tab)
    {
        if (!gameObject.activeSelf)
        {
            _opening = tab;
            gameObject.SetActive(true);
            return;
        }
        var toggle = ToggleOf(tab);
        if (toggle == null)
        {
            ShowTabs(tab);
            return;
        }
        if (toggle.isOn)
            ShowTabs(tab);
        else
            toggle.isOn = true;
    }

    /// <summary>Closes the three windows and hides the bar.</summary>
    public void Hide()
    {
        for (var i = 0; i < 3; i++)
        {
            if (WindowOf((Tabs)i) is { ActiveWindow: true } window)
                window.ActiveWindow = false;
        }
        Shown = null;
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    /// <summary>Whether <paramref name="window"/> is the window of one of the tabs.</summary>
    public bool Holds(GUIModalWindow window) =>
        ReferenceEquals(window, _missionsWindow) || ReferenceEquals(window, _leaderboardWindow) || ReferenceEquals(window, _rewardsWindow);

    public GUIModalWindow? WindowOf(Tabs tab) => tab switch
    {
        Tabs.missions => _missionsWindow,
        Tabs.leaderboard => _leaderboardWindow,
        _ => _rewardsWindow,
    };

    public Toggle? ToggleOf(Tabs tab) => tab switch
    {
        Tabs.missions => _missionToggle,
        Tabs.leaderboard => _leaderBoardToggle,
        _ => _rewardsToggle,
    };

    protected override void Update()
    {
        var ui = Controls.Ui;
        if (!ui.enabled || Shown is not { } shown || !TakesKeys())
            return;
        var step = ui["NextTab"].WasPerformedThisFrame() ? 1 : ui["PreviousTab"].WasPerformedThisFrame() ? -1 : 0;
        var target = (int)shown + step;
        if (step != 0 && target is >= 0 and <= 2)
            Select((Tabs)target);
    }

    // The keys are the bar's while the screen or one of its tabs holds the focus (no pop-up over them).
    private bool TakesKeys()
    {
        var current = FocusManager.Current;
        if (current == null)
            return false;
        if (current is GUISeasonController)
            return true;
        for (var i = 0; i < 3; i++)
        {
            if (ReferenceEquals(current, WindowOf((Tabs)i)))
                return true;
        }
        return false;
    }
}
