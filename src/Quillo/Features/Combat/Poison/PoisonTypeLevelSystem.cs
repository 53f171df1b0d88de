using Quillo.Ecs;

namespace Quillo.Features.Combat.Poison;

/// <summary>
/// A poison level poisons the player at the level's rate and every enemy present at 1/200 of its maximum health
/// per second, so an enemy nothing else hurts dies after 200 seconds.
/// </summary>
public sealed class PoisonTypeLevelSystem : ReactiveSystem<GameEntity>
{
    private const float EnemyLifeSeconds = 200f;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PoisonTypeLevelSystem(Contexts contexts) : base(contexts.game)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.PoisonCar).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = entities[0];
        var dps = level.poisonCar.dps;
        foreach (var player in _players.GetEntities(_buffer))
            player.ReplacePoisonCar(dps, -1f);
        foreach (var enemy in _enemies.GetEntities(_buffer))
            enemy.ReplacePoisonCar(enemy.health.maxValue / EnemyLifeSeconds, -1f);
    }
}
