/*
 * Reacts to a non-player entity gaining Dead, and goes on only if the level's task list holds a
 * kill task. It then compares the number of enemy cars with the number of dead ones, and when they
 * match it stops and finishes the players and raises the race's end flags. Since a death has to
 * set it off, a level that merely has no enemies does not end here.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>On levels about kills the race is over once every enemy car is dead.</summary>
public sealed class CheckKillAllFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _enemies;
    private readonly IGroup<GameEntity> _deadEnemies;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckKillAllFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        // Dead cars stay in this group too, so it is the full tally: 3 here against 2 dead goes
        // on, 3 against 3 ends the race.
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Player));
        _deadEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead).NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity)
    {
        if (!_game.hasGameTask || _game.gameTask.AllGameTask == null)
            return false;
        // One matching task anywhere in the list is enough, whatever its place.
        foreach (var task in _game.gameTask.AllGameTask)
        {
            if (task is ETypeTask.CollectKill or ETypeTask.FinishPosition or ETypeTask.KillBoss or ETypeTask.RamKill
                or ETypeTask.MaxDamage)
                return true;
        }
        return false;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (_enemies.count != _deadEnemies.count)
            return;
        foreach (var player in _players.GetEntities(_buffer))
        {
            player.ReplaceAcceleration(0f);
            player.isFinished = true;
        }
        _game.isKillAllFinish = true;
        // CheckFinishSystem returns early once this is set, so it hands out no finishing place
        // afterwards.
        _game.isFinishRace = true;
    }
}
