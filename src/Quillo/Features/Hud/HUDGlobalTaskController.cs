/*
 * Switches the HUD to the season block once the game context carries a global task, and shows the
 * objects listed for that task's type. `Start` registers a listener entity and then reads a task
 * that is already set, so both routes end in `InitializationGlobalTask`. `OnDestroy` destroys the
 * entity, which ends the notifications.
 */
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Hud;

/// <summary>In a season race, the block of the day's global task in place of the mission and arena blocks.</summary>
public sealed class HUDGlobalTaskController : Behaviour, IAnyGlobalTaskListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    [Serializable]
    public sealed class TaskValue
    {
        public ETypeGlobalTask task;
        public List<SceneObject> objs = new();

        public bool Active
        {
            set
            {
                foreach (var o in objs)
                    o?.SetActive(value);
            }
        }
    }

    public SceneObject? _taskParent;
    public SceneObject? _arenaParent;
    public SceneObject? _seasonParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? taskParent, SceneObject? arenaParent, SceneObject? seasonParent)
    {
        _taskParent = taskParent;
        _arenaParent = arenaParent;
        _seasonParent = seasonParent;
    }

    public List<TaskValue> _taskValues = new();
    private GameEntity? _listener;

    protected override void Start()
    {
        var game = Game.Contexts.game;
        _listener = game.CreateEntity();
        _listener.AddAnyGlobalTaskListener(this);
        // The day's task may be on the race before the HUD wakes.
        if (game.hasGlobalTask && game.globalTask.globalTask is { } task)
            InitializationGlobalTask(task);
    }

    protected override void OnDestroy()
    {
        // Null when `Start` never ran; an entity that is no longer enabled is not destroyed a
        // second time.
        if (_listener is { isEnabled: true }) _listener.Destroy();
    }

    public void OnAnyGlobalTask(GameEntity entity, SCRSeasonDayItemConfig.GlobalMissionTask? globalTask)
    {
        // A null task changes nothing: the blocks keep their last state.
        if (globalTask != null) InitializationGlobalTask(globalTask);
    }

    public void InitializationGlobalTask(SCRSeasonDayItemConfig.GlobalMissionTask globalTask)
    {
        _taskParent?.SetActive(false);
        _arenaParent?.SetActive(false);
        _seasonParent?.SetActive(true);
        // Entries that don't match are switched off too, so a second task hides the objects of the
        // first. An object listed in two entries takes the state of the later one.
        foreach (var value in _taskValues)
            value.Active = value.task == globalTask.task;
    }
}
