/*
 * Picks a tab whenever the window goes from hidden to shown, and keeps the tabs' contents, titles
 * and markers in step. The ActiveWindow setter calls ChooseTab, which makes sure Init has run,
 * reads the requested tab and either opens it or starts the lesson first. In the lesson case the
 * request waits in _askedBeforeLesson until the lesson's complete or closed callback hands it to
 * OpenTab. Claims made in the three tabs' controllers come back through RefreshRewards. Setup has
 * to run before the first showing, because Init wires its listeners only once.
 */
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Achievements;

/// <summary>
/// The achievements screen of the menu: three tabs (achievements, daily tasks, daily rewards), each with a marker
/// while something waits to be claimed there. Whoever opens it may ask for a tab.
/// </summary>
public sealed class GUIAchievementLoader : GUIModalWindow, IAnyGUITutorialCompleteListener, IGUITutorialClosedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// Tab numbers are positions in both _toggles and _windows, so the two lists given to Setup
    /// must follow this order.
    /// </summary>
    public const int ACHIEVEMENTS = 0;
    public const int DAILY_TASKS = 1;
    public const int DAILY_REWARDS = 2;

    public enum ETypeAchievementWindow
    {
        /// <summary>
        /// No tab asked for: ChooseTabFor then decides by what waits. The other values sit one
        /// above their tab numbers, so they can't serve as an index.
        /// </summary>
        None = 0,
        Achievement = 1,
        DailyTask = 2,
        DailyReward = 3,
    }

    public sealed class WindowContent
    {
        public SceneObject? window;
        public SceneObject? tabName;
    }

    /// <summary>
    /// The request for the next opening only: ChooseTab may overwrite it from the crossmenu's
    /// parameters, and resets it to None when done.
    /// </summary>
    public ETypeAchievementWindow windowType = ETypeAchievementWindow.None;
    /// <summary>
    /// Switched back on when the window goes from shown to hidden through this class's ActiveWindow
    /// setter.
    /// </summary>
    public List<SceneObject> _activateOnClose = new();
    public Quillo.Shared.Ui.Rewards.DayliRewardController? _dayliController { get; private set; }
    private List<Toggle> _toggles = new();
    private List<WindowContent> _windows = new();
    private SceneObject? _achievmentMarker;
    private SceneObject? _dayliRewardMarker;
    private SceneObject? _dailyTaskMarker;
    private GUIAchievementController? _achievement;
    private GUIDailyMissionWindowController? _dailyTasks;

    /// <summary>Hands the screen its tabs with their new-marks, one content (and its title) per tab in the tabs' order, and the three tabs' controllers.</summary>
    public void Setup(IEnumerable<Toggle> toggles, SceneObject achievmentMarker, SceneObject dailyTaskMarker, SceneObject dayliRewardMarker,
        IEnumerable<WindowContent> windows, GUIAchievementController achievement, GUIDailyMissionWindowController dailyTasks,
        Quillo.Shared.Ui.Rewards.DayliRewardController dayliController)
    {
        _toggles = new List<Toggle>(toggles ?? throw new ArgumentNullException(nameof(toggles)));
        _windows = new List<WindowContent>(windows ?? throw new ArgumentNullException(nameof(windows)));
        _achievmentMarker = achievmentMarker ?? throw new ArgumentNullException(nameof(achievmentMarker));
        _dailyTaskMarker = dailyTaskMarker ?? throw new ArgumentNullException(nameof(dailyTaskMarker));
        _dayliRewardMarker = dayliRewardMarker ?? throw new ArgumentNullException(nameof(dayliRewardMarker));
        _achievement = achievement ?? throw new ArgumentNullException(nameof(achievement));
        _dailyTasks = dailyTasks ?? throw new ArgumentNullException(nameof(dailyTasks));
        _dayliController = dayliController ?? throw new ArgumentNullException(nameof(dayliController));
    }

    private bool _inited;
    private UiEntity? _listener;
    private Action<InputAction.CallbackContext>? _previous;
    private Action<InputAction.CallbackContext>? _next;

    public override bool IsDialog => true;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            // The old state is read before the base property changes, so repeating the same value
            // neither picks the tab again nor re-activates the objects. ChooseTab runs before the
            // base is told, so the choice is made by the time the window shows.
            var shown = base.ActiveWindow;
            if (value && !shown)
                ChooseTab();
            else if (!value && shown)
                foreach (var item in _activateOnClose)
                    item.SetActive(true);
            base.ActiveWindow = value;
        }
    }

    public override void Init()
    {
        if (_inited)
            return;
        // ChooseTab calls Init on each opening; without this flag the listeners would pile up.
        _inited = true;
        _dayliController?.Initialization();
        for (var i = 0; i < _toggles.Count; i++)
        {
            // A copy per pass: the lambda would otherwise capture the shared loop variable and ask
            // for tab _toggles.Count, which matches no tab.
            var tab = i;
            _toggles[i].SetIsOnWithoutNotify(false);
            _toggles[i].onValueChanged.AddListener(_ => ShowTab(tab));
        }
        if (_dayliController != null)
            _dayliController.OnClaimReward += RefreshRewards;
        if (_achievement != null)
            _achievement.OnClaimReward = RefreshRewards;
        if (_dailyTasks != null)
            _dailyTasks.OnClaimReward = RefreshRewards;
        // This entity carries the screen as a listener to finished lessons, and lives until
        // OnDestroy.
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyGUITutorialCompleteListener(this);
        if (_toggles.Count > 0)
            _toggles[0].isOn = true;
    }

    protected override void OnDestroy()
    {
        // Destroyed only while still enabled, then forgotten, so a second call does nothing.
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update() => RefreshMarkers();

    /// <summary>The tab asked for, else the one where something waits (daily tasks before daily rewards).</summary>
    public static int ChooseTabFor(ETypeAchievementWindow asked, bool rewardWaiting, bool taskWaiting) => asked switch
    {
        ETypeAchievementWindow.Achievement => ACHIEVEMENTS,
        ETypeAchievementWindow.DailyTask => DAILY_TASKS,
        ETypeAchievementWindow.DailyReward => DAILY_REWARDS,
        _ when !rewardWaiting && !taskWaiting => ACHIEVEMENTS,
        _ when taskWaiting => DAILY_TASKS,
        _ => DAILY_REWARDS,
    };

    private void ChooseTab()
    {
        Init();
        var ui = Game.Contexts.ui;
        // Only a first parameter of this enum type counts; otherwise the value already set on
        // windowType stands.
        if (ui.hasCrossmenuWindow && ui.crossmenuWindow.Parameters is [ETypeAchievementWindow asked, ..])
            windowType = asked;
        var hub = CrossmenuController.Instance;
        // With no open progress the lesson counts as seen, and the short circuit keeps
        // ProgressData from being read.
        var tutorialSeen = !Game.Progress.IsOpen || Game.Progress.ProgressData.raceTutorial.showAchievementTutorial;
        // The lesson needs the menu's tutorial overlay and words to say; without them the tabs are chosen at once (a
        // lesson with nothing to show would wait for a press that never comes).
        if (!tutorialSeen && hub is { _tutorialOverlay: true }
            && Quillo.Shared.Config.SCRTutorialText.Of(Game)?.GetText(Game, GUITutorialController.ETypeTutorial.Achievement) is { Count: > 0 })
        {
            // The tab the screen was asked for opens once the lesson is read.
            _askedBeforeLesson = windowType;
            ui.CreateEntity().AddGUITutorial(GUITutorialController.ETypeTutorial.Achievement);
        }
        else
        {
            OpenTab(windowType);
        }
        // Cleared after both branches have taken it, so the next opening doesn't reuse an old
        // request.
        windowType = ETypeAchievementWindow.None;
        RefreshRewards();
    }

    private ETypeAchievementWindow _askedBeforeLesson;

    private void OpenTab(ETypeAchievementWindow asked)
    {
        var tab = ChooseTabFor(asked, AchievementClaims.DailyRewardWaiting(Game), AchievementClaims.DailyTaskWaiting(Game));
        // The contents are switched directly and the toggles set silently, so the toggles'
        // listeners don't run ShowTab again. With nothing asked and both a task and a reward
        // waiting, tab is 1 and only _toggles[1] ends up on.
        ShowTab(tab);
        for (var i = 0; i < _toggles.Count; i++)
            _toggles[i].SetIsOnWithoutNotify(i == tab);
    }

    private void ShowTab(int tab)
    {
        // A tab number outside the list matches no position, so it would hide all the contents.
        for (var i = 0; i < _windows.Count; i++)
        {
            _windows[i].window?.SetActive(i == tab);
            _windows[i].tabName?.SetActive(i == tab);
        }
    }

    /// <summary>Tells the other screens' markers, and sets this screen's own.</summary>
    public void RefreshRewards()
    {
        var ui = Game.Contexts.ui;
        ui.CreateEntity().isAchievementUpdate = true;
        ui.CreateEntity().isAchievementClaim = true;
        RefreshMarkers();
    }

    /// <summary>
    /// Runs on each Update as well as after claims, so a marker also follows progress made
    /// elsewhere.
    /// </summary>
    private void RefreshMarkers()
    {
        Set(_achievmentMarker, AchievementClaims.AchievementWaiting(Game));
        Set(_dayliRewardMarker, AchievementClaims.DailyRewardWaiting(Game));
        Set(_dailyTaskMarker, AchievementClaims.DailyTaskWaiting(Game));
    }

    private static void Set(SceneObject? marker, bool on)
    {
        // The state is compared first, so the calls from Update touch a marker only when it has to
        // change.
        if (marker != null && marker.activeSelf != on)
            marker.SetActive(on);
    }

    public void OnAnyGUITutorialComplete(UiEntity entity, GUITutorialController.ETypeTutorial type)
    {
        // The listener hears of any finished lesson, so other kinds are dropped here.
        if (type != GUITutorialController.ETypeTutorial.Achievement)
            return;
        Game.Contexts.ui.CreateEntity().isDisableTutorialState = true;
        if (Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showAchievementTutorial = true;
        AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", "Show Achievement Tutorial");
        OpenTab(_askedBeforeLesson);
        _askedBeforeLesson = ETypeAchievementWindow.None;
    }

    /// <summary>The lesson put away with the back key: the tab asked for opens, as after reading it.</summary>
    public void OnGUITutorialClosed(GUITutorialController.ETypeTutorial type, bool comesAgain)
    {
        if (type != GUITutorialController.ETypeTutorial.Achievement)
            return;
        // A lesson due to come again stays unmarked, so ChooseTab can start it on the next
        // opening.
        if (!comesAgain && Game.Progress.IsOpen)
            Game.Progress.ProgressData.raceTutorial.showAchievementTutorial = true;
        OpenTab(_askedBeforeLesson);
        _askedBeforeLesson = ETypeAchievementWindow.None;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        base.ActiveWindow = false;
        CrossmenuController.GoBack(Game);
    }

    public override void OnFocused()
    {
        // Each delegate is made once and kept, because -= removes only an equal one; a new lambda
        // on each focus could not be taken off in OnUnFocused.
        Controls.Ui["PreviousTab"].performed += _previous ??= _ => Step(-1);
        Controls.Ui["NextTab"].performed += _next ??= _ => Step(1);
    }

    public override void OnUnFocused()
    {
        if (_previous != null)
            Controls.Ui["PreviousTab"].performed -= _previous;
        if (_next != null)
            Controls.Ui["NextTab"].performed -= _next;
    }

    private void Step(int direction)
    {
        var on = _toggles.FindIndex(t => t.isOn);
        if (on < 0)
            return;
        // Steps stop at the ends instead of wrapping: with three tabs, a step of 1 from tab 2
        // gives Clamp(3, 0, 2) = 2.
        var target = Math.Clamp(on + direction, 0, _toggles.Count - 1);
        EventSystem.current?.SimulateClick(RectTransform.Of(_toggles[target].gameObject));
    }
}
