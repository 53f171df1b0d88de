using System.Collections;
using Quillo.Config;
using Quillo.Core;
using Quillo.Core.Helpers;
using Quillo.Ecs.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.UI;
using Quillo.Seasons.Config;

namespace Quillo.Ui.Hud;

/// <summary>
/// The briefing panel: the level's first task, shown while the HUD is hidden and animated with the countdown
/// ("game_start" at 3-2-1, "pre_go" at go).
/// </summary>
public sealed class HUDBriefingController : Behaviour, IAnyGlobalTaskListener, IAnyTaskValuesListener, IAnyBriefingShowGoListener,
    IAnyBriefingStart321Listener
{
    public const string GameStartTrigger = "game_start";
    public const string PreGoTrigger = "pre_go";

    /// <summary>The task line: a localisation key whose "*" stands for the amount.</summary>
    public Text? _taskValue;
    public SceneObject? _seasonGlobalTask;
    public SceneObject? _parentBriefingObject;
    public Animator? _briefingAnimator;
    public bool _isInited;

    protected override void Awake()
    {
        var contexts = GameController.Contexts;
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
        while (!ProgressCokies.SeasonEvents.tempProgressData.takenSkillInThisLevel) yield return null;
        _parentBriefingObject?.SetActive(true);
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask) =>
        _seasonGlobalTask?.SetActive(globalTask != null);

    public void OnAnyTaskValues(GameEntity entity, List<TaskValuesComponent.TaskValueItem>? tasksValues)
    {
        if (_isInited || tasksValues is not { Count: > 0 }) return;
        var first = tasksValues[0];
        if (_taskValue != null)
            _taskValue.text = TaskText(first.task, first.needValue);
        _isInited = true;
    }

    public void OnAnyBriefingStart321(UiEntity entity) => _briefingAnimator?.SetTrigger(GameStartTrigger);

    public void OnAnyBriefingShowGo(UiEntity entity) => _briefingAnimator?.SetTrigger(PreGoTrigger);

    /// <summary>
    /// A task as the player reads it, the same on the briefing, the pause screen and the result window: its words
    /// with the amount in place of "*"; a first place is "Finish first", never "the top 1".
    /// </summary>
    public static string TaskText(ETypeTask task, float needValue) => task switch
    {
        ETypeTask.FinishPosition when (int)needValue <= 1 => Convertors.Localize("Finish first"),
        ETypeTask.CollectKill when (int)needValue == 1 => Convertors.Localize(HUDTaskInfo.DestroyOneEnemyKey).Replace("*", "1"),
        _ => Convertors.Localize(TaskKey(task)).Replace("*", HudText.Number((int)needValue)),
    };

    public static string TaskKey(ETypeTask task) => task switch
    {
        ETypeTask.CollectKill => "Destroy * enemies",
        ETypeTask.KillBoss => "Beat the boss",
        ETypeTask.FinishTime => "Finish in * seconds",
        ETypeTask.FinishPosition => "Finish in the top *",
        ETypeTask.CollectCoins => "Collect * coins",
        ETypeTask.RamKill => "Ram * rivals",
        ETypeTask.CrashObstacle => "Smash * obstacles",
        ETypeTask.CrashHelloweenObstacle => "Smash * pumpkins",
        ETypeTask.MaxDamage => "Deal * damage",
        ETypeTask.CheckPoint => "Pass * checkpoints",
        _ => "Win the race",
    };
}
