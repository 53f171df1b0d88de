/*
 * Chooses which task panel the loading screen shows for the coming race and words its goal.
 * Activation reads the first task of the mission in the global context, FillNumber writes the text
 * of the matching panel, and SwitchAll turns that panel on and the others off. Deactivation runs
 * SwitchAll with no task, which also drops the background. The panels and the background parent
 * must be filled in before activation, because an empty panel has nothing to show.
 */
using Quillo.Shared.Core;
using Quillo.Shared.Config;
using Quillo.Features.Menu;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Game.Scenes;

/// <summary>The loading-screen panel of a career race: what the mission asks, with its number and picture.</summary>
public sealed class CareerPreloader : PreloaderBase
{
    /// <summary>The description, number and background of one kind of task.</summary>
    public sealed class TaskPreloader
    {
        public SceneObject? _task;
        public string? _backgorund;
        public Text? _taskValue;

        /// <summary>
        /// Made when the panel is switched on and removed when it is switched off, so a picture is
        /// held only while it is needed.
        /// </summary>
        private SceneObject? _back;
        private Transform? _backgroundParent;

        public Text? TaskValue => _taskValue;

        /// <summary>The background while the panel shows.</summary>
        public SceneObject? Background => _back;

        /// <summary>
        /// Returns itself so that SwitchAll can set the parent and Active in one expression. The
        /// parent is used when a background is next created; one that already exists is not moved.
        /// </summary>
        public TaskPreloader Init(Transform? backgroundParent)
        {
            _backgroundParent = backgroundParent;
            return this;
        }

        /// <summary>
        /// Switches the panel object, its label and its background together. Missing parts are
        /// skipped, and setting the same value twice is fine: a second true keeps the living
        /// background instead of making another.
        /// </summary>
        public bool Active
        {
            set
            {
                _task?.SetActive(value);
                _taskValue?.gameObject.SetActive(value);
                if (value)
                {
                    // The reference can outlive the object, for instance when its parent was
                    // destroyed, so a dead background is replaced as well as a missing one.
                    if (_back == null || !IsAlive(_back))
                        _back = PreloaderBackground.Create(_backgorund, _backgroundParent);
                }
                else
                {
                    PreloaderBackground.Remove(ref _back);
                }
            }
        }
    }

    /// <summary>
    /// The panels start as empty instances rather than null, so SwitchAll can go through them even
    /// when a builder supplied no parts.
    /// </summary>
    public TaskPreloader _kills = new();
    public TaskPreloader _finishTime = new();
    public TaskPreloader _boss = new();
    public TaskPreloader _collectRings = new();
    public TaskPreloader _ramKill = new();
    public TaskPreloader _crashObstacle = new();
    public TaskPreloader _crashObstacleHalloween = new();
    public TaskPreloader _maxDamage = new();
    public TaskPreloader _tutorial = new();
    public TaskPreloader _checkpoints = new();

    /// <summary>One panel per finishing place, first place first.</summary>
    public List<TaskPreloader> _finishPosition = new();

    /// <summary>
    /// Shown on activation whether or not the mission has a task.
    /// </summary>
    public List<SceneObject> _enableObjects = new();
    public Transform? _backgroundParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(TaskPreloader kills, TaskPreloader finishTime, TaskPreloader boss, TaskPreloader collectRings,
        TaskPreloader ramKill, TaskPreloader crashObstacle, TaskPreloader crashObstacleHalloween,
        TaskPreloader maxDamage, TaskPreloader tutorial, TaskPreloader checkpoints, Transform? backgroundParent)
    {
        _kills = kills;
        _finishTime = finishTime;
        _boss = boss;
        _collectRings = collectRings;
        _ramKill = ramKill;
        _crashObstacle = crashObstacle;
        _crashObstacleHalloween = crashObstacleHalloween;
        _maxDamage = maxDamage;
        _tutorial = tutorial;
        _checkpoints = checkpoints;
        _backgroundParent = backgroundParent;
    }

    /// <summary>
    /// Null until the first call, which lets either a first activation or a first deactivation
    /// through. A first deactivation therefore still switches off panels that were left on when
    /// built.
    /// </summary>
    private bool? _activeState;

    protected override void OnActivated()
    {
        if (_activeState == true)
            return;
        _activeState = true;
        var global = GameController.Contexts.global;
        // A missing mission and a mission without a config both give null here, and are then
        // handled like an empty task list.
        var tasks = global.hasMissionAndSave ? global.missionAndSave.config?.TaskValues : null;
        if (tasks == null || tasks.Count == 0)
        {
            // A race without a mission task shows the panel without a task.
            Debug.LogWarning("[CareerPreloader]: no mission task to show");
            foreach (var shown in _enableObjects)
                shown.SetActive(true);
            SwitchAll(null, 0);
            return;
        }
        // Only the first task counts for the panel, even when the mission lists more.
        var task = tasks[0].task;
        var need = (int)tasks[0].needValue;
        foreach (var shown in _enableObjects)
            shown.SetActive(true);
        // The text is written before the panel is switched on, so it does not appear with an old
        // goal.
        FillNumber(task, need);
        SwitchAll(task, need);
    }

    protected override void OnDeactivated()
    {
        if (_activeState == false)
            return;
        _activeState = false;
        SwitchAll(null, 0);
    }

    // The goal line reads as the briefings, the pause screen and the result window word the same goal.
    private void FillNumber(ETypeTask task, int need)
    {
        // Finishing places count from 1 and the list from 0, so place 2 takes index 1. With three
        // panels, a need of 0 or 4 fails the range check and falls through to null, leaving the
        // labels untouched. Boss and tutorial tasks also end there, as their panels get no goal
        // text.
        var panel = task switch
        {
            ETypeTask.CollectCoins => _collectRings,
            ETypeTask.RamKill => _ramKill,
            ETypeTask.CrashHelloweenObstacle => _crashObstacleHalloween,
            ETypeTask.CrashObstacle => _crashObstacle,
            ETypeTask.MaxDamage => _maxDamage,
            ETypeTask.CheckPoint => _checkpoints,
            ETypeTask.CollectKill => _kills,
            ETypeTask.FinishTime => _finishTime,
            ETypeTask.FinishPosition when need >= 1 && need <= _finishPosition.Count => _finishPosition[need - 1],
            _ => null,
        };
        if (panel?.TaskValue is { } label)
            label.text = MissionTaskText.Describe(task, need);
    }

    /// <summary>Switches on the panel of <paramref name="task"/> and every other panel off; null switches all off.</summary>
    private void SwitchAll(ETypeTask? task, int need)
    {
        // Comparing a null task with a kind gives false, so a null argument switches off every
        // panel through the same lines. A new task kind needs its own line here, or its panel is
        // never switched.
        _kills.Init(_backgroundParent).Active = task == ETypeTask.CollectKill;
        _finishTime.Init(_backgroundParent).Active = task == ETypeTask.FinishTime;
        // The place must match as well as the kind: a need of 3 turns on index 2 alone, and a need
        // beyond the list turns on none.
        for (var i = 0; i < _finishPosition.Count; i++)
            _finishPosition[i].Init(_backgroundParent).Active = task == ETypeTask.FinishPosition && need == i + 1;
        _boss.Init(_backgroundParent).Active = task == ETypeTask.KillBoss;
        _collectRings.Init(_backgroundParent).Active = task == ETypeTask.CollectCoins;
        _ramKill.Init(_backgroundParent).Active = task == ETypeTask.RamKill;
        _crashObstacle.Init(_backgroundParent).Active = task == ETypeTask.CrashObstacle;
        _crashObstacleHalloween.Init(_backgroundParent).Active = task == ETypeTask.CrashHelloweenObstacle;
        _maxDamage.Init(_backgroundParent).Active = task == ETypeTask.MaxDamage;
        _tutorial.Init(_backgroundParent).Active = task == ETypeTask.Tutorial;
        _checkpoints.Init(_backgroundParent).Active = task == ETypeTask.CheckPoint;
    }
}
