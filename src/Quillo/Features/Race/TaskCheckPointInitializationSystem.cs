/*
 * Gives the player a VehicleCheckPoint component when a GameTask is added whose first task is
 * CheckPoint. The starting time comes from CheckPointRules, and nothing happens if there is no
 * player yet.
 */
using Quillo.Shared;
using Quillo.Shared.Track;
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>At the start of a checkpoint race the player gets the level's starting time budget.</summary>
public sealed class TaskCheckPointInitializationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    public TaskCheckPointInitializationSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GameTask.Added());

    /// <summary>
    /// Only the first task counts: a list with CheckPoint in second place is ignored, as is a null
    /// or empty one.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.gameTask.AllGameTask is { Count: > 0 } tasks && tasks[0] == ETypeTask.CheckPoint;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        // Without checkpoint info the budget is 0. The same value is stored twice below, next to a
        // 0 in first place.
        var start = CheckPointRules.Info(_contexts)?.startTimeValue ?? 0f;
        player.ReplaceVehicleCheckPoint(0, start, start);
    }
}
