using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;

namespace Quillo.Shared.Rules.Race;

/// <summary>
/// Builds the live task table when the level's tasks are set: one item per task with its target and the counter
/// that measures it. Counters are replaced, not changed, so every replacement of a tracked counter re-points the
/// items of its task and republishes the table.
/// </summary>
public sealed class TaskTrackSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Systems? _gameplay;
    private readonly Func<Contexts, ISystem>? _timeElimination;
    private readonly Action<Entity, int, IComponent, IComponent> _onReplaced;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<SCRBaseLevelConfig.LevelTaskItem>? _levelTasks;

    /// <param name="gameplay">The gameplay list that takes the time-elimination system when a level needs it.</param>
    /// <param name="timeElimination">Makes that system.</param>
    /// <param name="levelTasks">The tasks the scene races, the same list the task kinds come from; without it the
    /// targets are read from the mission record.</param>
    public TaskTrackSystem(Contexts contexts, Systems? gameplay = null, Func<Contexts, ISystem>? timeElimination = null,
        List<SCRBaseLevelConfig.LevelTaskItem>? levelTasks = null)
        : base(contexts.game)
    {
        _contexts = contexts;
        _gameplay = gameplay;
        _timeElimination = timeElimination;
        _levelTasks = levelTasks;
        _onReplaced = OnCounterReplaced;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GameTask.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var entity in entities)
        {
            if (!entity.hasGameTask || entity.gameTask.AllGameTask == null)
                continue;
            var tasks = entity.gameTask.AllGameTask;
            var items = new List<TaskValuesComponent.TaskValueItem>();
            // The targets come with the kinds: an arena that fights its own scene's fight under another mode's
            // record would otherwise show that record's numbers.
            var levelTasks = _levelTasks ?? (_contexts.global.hasMissionAndSave ? _contexts.global.missionAndSave.config?.TaskValues : null);
            for (var i = 0; i < tasks.Count; i++)
            {
                var task = tasks[i];
                var need = levelTasks != null && i < levelTasks.Count ? levelTasks[i].needValue : 0f;
                if (task == ETypeTask.CollectFlips)
                    continue;
                if (task == ETypeTask.TimeElimination)
                {
                    game.ReplaceTimeElimination(0, 0, 0f, need, 0f, 0f);
                    if (_gameplay != null && _timeElimination != null)
                        _gameplay.Add(_timeElimination(_contexts));
                    items.Add(new TaskValuesComponent.TaskValueItem { task = task, value = game.timeElimination, needValue = need });
                    continue;
                }
                var index = CounterIndex(task);
                items.Add(new TaskValuesComponent.TaskValueItem { task = task, value = FindCounter(index, task), needValue = need });
                Subscribe(index);
            }
            game.ReplaceTaskValues(items);
        }
    }

    /// <summary>The Game component that counts a task, or -1 when the task has no counter.</summary>
    public static int CounterIndex(ETypeTask task) => task switch
    {
        ETypeTask.CollectCoins => GameComponentsLookup.CollectedCoins,
        ETypeTask.CollectKill => GameComponentsLookup.EnemiesKill,
        ETypeTask.FinishTime => GameComponentsLookup.Timer,
        ETypeTask.FinishPosition => GameComponentsLookup.PlayerPosition,
        ETypeTask.KillBoss => GameComponentsLookup.KillBoss,
        ETypeTask.Tutorial or ETypeTask.NitroTutorial or ETypeTask.RocketTutorial => GameComponentsLookup.TaskHasFinished,
        ETypeTask.RamKill => GameComponentsLookup.CollectedRamKill,
        ETypeTask.CrashHelloweenObstacle or ETypeTask.CrashObstacle => GameComponentsLookup.CrashObstacle,
        ETypeTask.TimeElimination => GameComponentsLookup.TimeElimination,
        ETypeTask.MaxDamage => GameComponentsLookup.DamageCaused,
        ETypeTask.CheckPoint => GameComponentsLookup.VehicleCheckPoint,
        _ => -1,
    };

    private static bool OnPlayer(ETypeTask task) => task is ETypeTask.MaxDamage or ETypeTask.CheckPoint;

    private IValuable? FindCounter(int index, ETypeTask task)
    {
        if (index < 0)
            return null;
        IValuable? found = null;
        foreach (var entity in _contexts.game.GetGroup(GameMatcher.AllOf(index)).GetEntities(_buffer))
        {
            if (entity.GetComponent(index) is not IValuable value)
                continue;
            if (!OnPlayer(task) || entity.isPlayer)
                return value;
            found ??= value;
        }
        return OnPlayer(task) ? null : found;
    }

    private void Subscribe(int index)
    {
        if (index < 0)
            return;
        foreach (var entity in _contexts.game.GetGroup(GameMatcher.AllOf(index)).GetEntities(_buffer))
        {
            // One handler per entity, however many tasks share its counter.
            entity.OnComponentReplaced -= _onReplaced;
            entity.OnComponentReplaced += _onReplaced;
        }
    }

    private void OnCounterReplaced(Entity entity, int index, IComponent previous, IComponent replacement)
    {
        var game = _contexts.game;
        if (!game.hasTaskValues || !game.hasGameTask)
            return;
        var items = game.taskValues.tasksValues;
        if (items == null)
            return;
        // Every item counted by a record of this kind moves to the new record: two tutorial tasks share one
        // counter, and an item left on the old record would read it after the pool hands it out again. The
        // player's own counters follow the player only, never an enemy's record of the same kind.
        if (replacement is IValuable value)
        {
            var type = replacement.GetType();
            var isPlayer = entity is GameEntity { isPlayer: true };
            foreach (var item in items)
            {
                if (CounterType(CounterIndex(item.task)) == type && (isPlayer || !OnPlayer(item.task)))
                    item.value = value;
            }
        }
        game.ReplaceTaskValues(items);
    }

    private static Type? CounterType(int index) =>
        index >= 0 && index < GameComponentsLookup.componentTypes.Length ? GameComponentsLookup.componentTypes[index] : null;
}
