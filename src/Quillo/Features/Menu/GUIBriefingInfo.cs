/*
 * Fills one panel in one of two modes and routes its buttons and the accept key. The owner map
 * sets OnStartMission, then calls InitializationBriefing for a mission or
 * InitializationBriefingReward for a reward. Both wire the buttons once, switch the parts that
 * belong to their mode on or off, and open the panel through Active, which also asks for input
 * focus. While focused, the accept key goes through DetermineAction, which presses a visible
 * button here or the control selected elsewhere on the screen.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;

using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The briefing under a map: the chosen mission's name, goal and XP with its start button, or, in reward mode, a
/// button that takes a map reward. It never starts a level itself: its start calls the owner map back.
/// </summary>
public sealed class GUIBriefingInfo : Behaviour, IFocusable
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _starMissionValue;
    public SceneObject? _bottomPanel;
    public SceneObject? _completeObject;
    public SceneObject? _takeRewardParent;
    public Button? _startMission;
    public Button? _btnRestartMission;
    public Button? _takeReward;
    /// <summary>The mission's goal.</summary>
    public Quillo.Shared.Ui.Widgets.GUITaskValues? _taskAndValues;
    public Text? _rewardTxt;
    public Text? _missionName;
    public Text? _trackName;
    public Text? _xpReward;
    public SceneObject? _parentXp;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? starMissionValue, SceneObject? bottomPanel, SceneObject? completeObject,
        SceneObject? takeRewardParent, Button? startMission, Button? btnRestartMission, Button? takeReward,
        Quillo.Shared.Ui.Widgets.GUITaskValues? taskAndValues, Text? rewardTxt, Text? missionName, Text? trackName,
        Text? xpReward, SceneObject? parentXp)
    {
        _starMissionValue = starMissionValue;
        _bottomPanel = bottomPanel;
        _completeObject = completeObject;
        _takeRewardParent = takeRewardParent;
        _startMission = startMission;
        _btnRestartMission = btnRestartMission;
        _takeReward = takeReward;
        _taskAndValues = taskAndValues;
        _rewardTxt = rewardTxt;
        _missionName = missionName;
        _trackName = trackName;
        _xpReward = xpReward;
        _parentXp = parentXp;
    }

    /// <summary>Set by the owner map: starts the shown mission.</summary>
    public Action<SCRBaseLevelConfig?, ProgressCokies.Level?>? OnStartMission;

    /// <summary>
    /// Set only by reward mode. Showing a mission later hides the take button but leaves this
    /// callback in place.
    /// </summary>
    private Action? _onTakeReward;
    private SCRBaseLevelConfig? _config;
    private ProgressCokies.Level? _save;
    private bool _isFocused;
    private bool _bound;
    /// <summary>
    /// Keeps the delegate that was subscribed, so that UnFocus removes the same one.
    /// </summary>
    private Action<InputAction.CallbackContext>? _accept;

    /// <summary>
    /// Still the last mission shown while the panel is in reward mode, which does not touch it;
    /// null before the first one.
    /// </summary>
    public SCRBaseLevelConfig? ShownConfig => _config;

    public bool IsFocused => _isFocused;

    /// <summary>
    /// Opening the panel takes input focus and closing it gives focus up. Setting the state it
    /// already has does nothing, so refilling an open panel does not ask for focus again. Without a
    /// panel it reads false and ignores writes.
    /// </summary>
    public bool Active
    {
        get => _bottomPanel != null && _bottomPanel.activeSelf;
        set
        {
            if (_bottomPanel == null || _bottomPanel.activeSelf == value)
                return;
            _bottomPanel.SetActive(value);
            if (value)
                this.SetFocus();
            else
                this.ResetFocus();
        }
    }

    /// <summary>
    /// Called from Start and from both ways of showing the panel, since the owner may fill it
    /// before Start has run. The flag keeps a button from getting its listener twice, which would
    /// start a mission twice on one press.
    /// </summary>
    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _startMission?.onClick.AddListener(StartMission);
        _btnRestartMission?.onClick.AddListener(StartMission);
        _takeReward?.onClick.AddListener(TakeReward);
    }

    protected override void Start() => Bind();

    /// <summary>
    /// Covers the object being switched off while the panel is still open, when the Active setter
    /// is not run.
    /// </summary>
    protected override void OnDisable() => this.ResetFocus();

    /// <summary>Shows a mission. Every level is on the device, so there is nothing to download first.</summary>
    public void InitializationBriefing(SCRBaseLevelConfig? config, ProgressCokies.Level save, bool isEvent)
    {
        Bind();
        _config = config;
        _save = save;
        Fill(showRestart: GameControllerRestart());
    }

    /// <summary>
    /// IsInitialized is tested first, so Instance is not read before the controller is ready.
    /// </summary>
    private static bool GameControllerRestart() => GameController.IsInitialized && GameController.Instance.RestartOnOff;

    /// <summary>
    /// An unwon mission shows start, goal, star value and, for a race, XP. A won one shows the
    /// complete sign instead, with restart only if the game allows it; with restart off, a won
    /// mission has no button at all.
    /// </summary>
    private void Fill(bool showRestart)
    {
        // A mission without a save counts as not won.
        var won = _save?.won ?? false;
        Active = true;
        _takeReward?.gameObject.SetActive(false);
        _startMission?.gameObject.SetActive(!won);
        _btnRestartMission?.gameObject.SetActive(showRestart && won);
        if (_taskAndValues != null)
        {
            var goals = _config?.TaskValues;
            // Only the first goal is shown, and the cast drops any fraction: a needed value of 2.5
            // is shown as 2.
            if (goals is { Count: > 0 })
                _taskAndValues.InitializationTask(goals[0].task, (int)goals[0].needValue);
            _taskAndValues.gameObject.SetActive(!won);
        }
        _starMissionValue?.SetActive(!won);
        _takeRewardParent?.SetActive(false);
        _rewardTxt?.gameObject.SetActive(false);
        if (_missionName != null)
        {
            _missionName.gameObject.SetActive(true);
            _missionName.text = MissionName(Game, _config);
        }
        if (_trackName != null)
            _trackName.text = TrackName(Game, _config);
        _completeObject?.SetActive(won);
        if (_config is SCRLevelConfig race)
        {
            _parentXp?.SetActive(!won);
            // The XP shown includes the doubling bonus: a win worth 50 reads 100 while x2xp is
            // set. The bonus is read only when progress is open.
            var xp = race.winXp;
            if (Game.Progress.IsOpen && Game.Progress.ProgressData.x2xp)
                xp *= 2;
            if (_xpReward != null)
                _xpReward.text = xp.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            // Only a race config supplies winXp here, so other kinds of level hide the XP part.
            _parentXp?.SetActive(false);
        }
    }

    // The level's own name where it has one; the track's name otherwise.
    private static string MissionName(QuilloGame game, SCRBaseLevelConfig? config)
    {
        if (config is { LevelName: { Length: > 0 } name })
            return Convertors.Localize(name);
        return TrackName(game, config);
    }

    private static string TrackName(QuilloGame game, SCRBaseLevelConfig? config)
    {
        // The track name depends on both the scene and its pattern. With no config, scene name,
        // icon config or localization key, the result is an empty text.
        var key = config != null && !string.IsNullOrEmpty(config.sceneName)
            ? SCRPatternIconsConfig.Of(game)?.GetPatternLocalization(config.sceneName, config.needPattern)
            : null;
        return string.IsNullOrEmpty(key) ? "" : Convertors.Localize(key);
    }

    /// <summary>Turns the panel into a take-reward button for a map reward.</summary>
    public void InitializationBriefingReward(Action onClickReward)
    {
        Bind();
        _takeReward?.gameObject.SetActive(true);
        _startMission?.gameObject.SetActive(false);
        _btnRestartMission?.gameObject.SetActive(false);
        _onTakeReward = onClickReward;
        _rewardTxt?.gameObject.SetActive(true);
        _missionName?.gameObject.SetActive(false);
        _parentXp?.SetActive(false);
        _taskAndValues?.gameObject.SetActive(false);
        _takeRewardParent?.SetActive(true);
        _completeObject?.SetActive(false);
        // Opened last, once the reward parts are in place. If a mission was already showing, the
        // panel just changes its content and keeps focus.
        Active = true;
    }

    /// <summary>
    /// Start and restart both come here; the owner gets the config and save last given to
    /// InitializationBriefing.
    /// </summary>
    public void StartMission() => OnStartMission?.Invoke(_config, _save);

    public void TakeReward() => _onTakeReward?.Invoke();

    public void Focus()
    {
        if (_isFocused)
            return;
        _isFocused = true;
        // The delegate is made on the first focus and reused afterwards. The guard above keeps the
        // key from being subscribed twice, which would run one press twice.
        Controls.Ui["Accept"].performed += _accept ??= DetermineAction;
        GetComponentInParent<GUIMapControllerBase>()?.OfferSelectionByKeys();
    }

    public void UnFocus()
    {
        if (!_isFocused)
            return;
        _isFocused = false;
        Controls.Ui["Accept"].performed -= _accept;
    }

    /// <summary>
    /// The accept key presses the first visible of start, restart and take reward; with another control than the
    /// chosen mission selected by the keys (another mission, a reward of the map, the upper bar), it presses that
    /// control (another mission is chosen so).
    /// </summary>
    public void DetermineAction(InputAction.CallbackContext context)
    {
        // True for a live, visible button that is neither the chosen map point nor one of this
        // panel's three. A map point with Selection false is submitted, and so becomes a choice;
        // one with Selection true falls through to the start button below. A button with no map
        // point on it counts as another control.
        if (EventSystem.current is { } events && events.currentSelectedGameObject is { activeInHierarchy: true } selected
            && IsAlive(selected) && selected.GetComponent<Button>() != null && selected.GetComponent<GUIMapPointBase>() is not { Selection: true }
            && selected != _startMission?.gameObject && selected != _btnRestartMission?.gameObject && selected != _takeReward?.gameObject)
        {
            events.Submit();
            return;
        }
        // The first successful press ends the search, so one key press never triggers two buttons.
        if (Press(_startMission) || Press(_btnRestartMission))
            return;
        Press(_takeReward);
    }

    private static bool Press(Button? button)
    {
        // Tests the whole hierarchy, so a button that is itself on but lies in a closed panel is
        // not pressed, and false lets the caller try the next.
        if (button == null || !button.gameObject.activeInHierarchy)
            return false;
        button.onClick.Invoke();
        return true;
    }
}
