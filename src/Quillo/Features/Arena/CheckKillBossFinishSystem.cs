/*
 * Ends a boss mission by comparing two group counts whenever a boss dies. The filter lets those
 * deaths through only while the game's tasks include KillBoss. Execute then needs a living player
 * and no boss left alive before it stops the player's acceleration, marks the player finished and
 * sets the flags that end the race.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>In a boss mission the race is over, won by the living player, once every boss is dead.</summary>
public sealed class CheckKillBossFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _livingPlayers;
    private readonly IGroup<GameEntity> _bosses;
    private readonly IGroup<GameEntity> _deadBosses;

    public CheckKillBossFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _livingPlayers = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _bosses = _game.GetGroup(GameMatcher.Boss);
        _deadBosses = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Boss, GameMatcher.Dead));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Boss).Added());

    protected override bool Filter(GameEntity entity) =>
        _game.hasGameTask && _game.gameTask.AllGameTask != null && _game.gameTask.AllGameTask.Contains(ETypeTask.KillBoss);

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _livingPlayers.GetSingleEntity();
        // The dead bosses are a subset of all bosses, so with 1 of 2 dead the race goes on;
        // without a living player nothing is set.
        if (player == null || _deadBosses.count < _bosses.count)
            return;
        player.ReplaceAcceleration(0f);
        player.isFinished = true;
        _game.isKillAllFinish = true;
        _game.isFinishRace = true;
    }
}
