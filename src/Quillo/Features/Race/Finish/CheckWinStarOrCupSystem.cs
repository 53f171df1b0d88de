/*
 * Turns the finish flag into a stored win or loss by checking the level's task values until one is
 * met. CheckTaskFinishSystem reacts to the same flag and reads the stored verdict, counting a
 * missing one as a loss, so this system has to run before it. OpenNextCareerEventMissionSystem is
 * triggered by the verdict itself.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Race.Finish;

/// <summary>When the race ends, decides whether the level's goal was met: one met task is enough.</summary>
public sealed class CheckWinStarOrCupSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Finish time and place are met up to half a unit over the target.</summary>
    public const float Tolerance = 0.5f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _deadPlayers;

    public CheckWinStarOrCupSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _deadPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead, GameMatcher.Player));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => _game.ReplaceCheckWinStarOrCup(Verdict());

    public bool Verdict()
    {
        // A wrecked player loses before any task is looked at, even one that is otherwise met
        // unconditionally.
        if (!_game.hasTaskValues || _deadPlayers.count > 0)
            return false;
        var items = _game.taskValues.tasksValues;
        if (items == null)
            return false;
        foreach (var item in items)
        {
            if (IsMet(item))
                return true;
        }
        return false;
    }

    public static bool IsMet(TaskValuesComponent.TaskValueItem item)
    {
        var value = item.value?.value;
        switch (item.task)
        {
            case ETypeTask.FinishTime:
            case ETypeTask.FinishPosition:
                // Lower is better here: with a target of 3, a value of 3.4 passes (limit 3.5) and
                // place 4 fails. A task with no value yet is not met.
                return value.HasValue && value.Value <= item.needValue + Tolerance;
            case ETypeTask.Tutorial:
                return true;
            case ETypeTask.NitroTutorial:
            case ETypeTask.RocketTutorial:
            case ETypeTask.TimeElimination:
                return false;
            case ETypeTask.CheckPoint:
                // Gates are judged by the count taken, not by the component's general value as the
                // other tasks are.
                return item.value is VehicleCheckPointComponent checkPoint && item.needValue <= checkPoint.countTakeCheckPoint;
            case ETypeTask.CollectCoins:
            case ETypeTask.CollectFlips:
            case ETypeTask.CollectKill:
            case ETypeTask.KillBoss:
            case ETypeTask.RamKill:
            case ETypeTask.CrashHelloweenObstacle:
            case ETypeTask.CrashObstacle:
            case ETypeTask.MaxDamage:
                // Higher is better and there is no tolerance: 4 of 5 fails, 5 of 5 passes.
                return value.HasValue && value.Value >= item.needValue;
            default:
                return false;
        }
    }
}
