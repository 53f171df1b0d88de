using Quillo.Game;
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Hud;

/// <summary>
/// The briefing panel: the level's first task, shown while the HUD is hidden and animated with the countdown
/// ("game_start" at 3-2-1, "pre_go" at go).
/// </summary>
public sealed class HUDBriefingController : Behaviour, IAnyGlobalTaskListener, IAnyTaskValuesListener, IAnyBriefingShowGoListener,
    IAnyBriefingStart321Listener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string GameStartTrigger = "game_start";
    public const string PreGoTrigger = "pre_go";

    /// <summary>The level's goal.</summary>
    public Quillo.Shared.Ui.Widgets.GUITaskValues? _taskValue;
    public SceneObject? _seasonGlobalTask;

    /// <summary>Where a season day's goal is written, when the level itself sets none the goal rows tell of.</summary>
    public Text? _seasonGlobalTaskText;
    public SceneObject? _parentBriefingObject;
    public Animator? _briefingAnimator;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Quillo.Shared.Ui.Widgets.GUITaskValues? taskValue, SceneObject? seasonGlobalTask,
        Text? seasonGlobalTaskText, SceneObject? parentBriefingObject, Animator? briefingAnimator)
    {
        _taskValue = taskValue;
        _seasonGlobalTask = seasonGlobalTask;
        _seasonGlobalTaskText = seasonGlobalTaskText;
        _parentBriefingObject = parentBriefingObject;
        _briefingAnimator = briefingAnimator;
    }

    public bool _isInited;

    protected override void Awake()
    {
        var contexts = Game.Contexts;
        var game = contexts.game.CreateEntity();
        game.AddAnyGlobalTaskListener(this);
        game.AddAnyTaskValuesListener(this);
        var ui = contexts.ui.CreateEntity();
        ui.AddAnyBriefingShowGoListener(this);
        ui.AddAnyBriefingStart321Listener(this);
        if (!contexts.global.hasSuperLevel)
            _parentBriefingObject?.SetActive(true);
        else
            StartCoroutine(ShowWhenSkillTaken());
    }

    // A super level briefs only once the player has taken the level's skill.
    private IEnumerator ShowWhenSkillTaken()
    {
        while (!Game.Progress.SeasonEvents.tempProgressData.takenSkillInThisLevel) yield return null;
        _parentBriefingObject?.SetActive(true);
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask)
    {
        _seasonGlobalTask?.SetActive(globalTask != null);
        ShowSeasonGoal();
    }

    // A season race's goal is the day's task ("Destroy rivals"): written in the briefing unless a goal row already
    // tells the level's own, so the MISSION box is never shown empty.
    private void ShowSeasonGoal()
    {
        if (_seasonGlobalTaskText == null)
            return;
        var game = Game.Contexts.game;
        var day = game.hasGlobalTask ? game.globalTask.globalTask : null;
        var rowShown = _taskValue != null && _taskValue.ShownText.Length > 0;
        _seasonGlobalTaskText.text = day == null || rowShown
            ? ""
            : Convertors.Localize(Quillo.Features.Seasons.Screens.GUISeasonGlobalTask.TaskKeyPrefix + day.task);
        if (_hiddenEmpty && _seasonGlobalTaskText.text.Length > 0)
        {
            _hiddenEmpty = false;
            _parentBriefingObject?.SetActive(true);
        }
    }

    private bool _hiddenEmpty;

    public void OnAnyTaskValues(GameEntity entity, List<TaskValuesComponent.TaskValueItem>? tasksValues)
    {
        if (_isInited || tasksValues is not { Count: > 0 }) return;
        var first = tasksValues[0];
        _taskValue?.InitializationTask(first.task, (int)first.needValue);
        _isInited = true;
        ShowSeasonGoal();
        // A goal no row tells of (the first race's lessons) leaves the briefing out rather than showing it empty.
        if (_taskValue != null && _taskValue.ShownText.Length == 0 && (_seasonGlobalTaskText == null || _seasonGlobalTaskText.text.Length == 0))
        {
            _parentBriefingObject?.SetActive(false);
            _hiddenEmpty = true;
        }
    }

    public void OnAnyBriefingStart321(UiEntity entity) => _briefingAnimator?.SetTrigger(GameStartTrigger);

    public void OnAnyBriefingShowGo(UiEntity entity) => _briefingAnimator?.SetTrigger(PreGoTrigger);

    /// <summary>A task as the player reads it, the same on the briefing, the pause screen and the result window.</summary>
    public static string TaskText(ETypeTask task, float needValue) => Quillo.Features.Menu.MissionTaskText.Describe(task, (int)needValue);
}
