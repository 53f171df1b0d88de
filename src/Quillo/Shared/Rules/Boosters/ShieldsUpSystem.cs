using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// In a level that gives enemies power shields the player's shield lasts as long as theirs, and every enemy car
/// gets the level's shield rhythm. Each enemy gets its own copy, since each one counts its own shield time.
/// </summary>
/// <remarks>
/// The rivals are built from their spawn orders in the frames after the race's lists start, so the rhythm is handed
/// to each car as it joins the race, not only to those already there at the start.
/// </remarks>
public sealed class ShieldsUpSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly IGroup<GameEntity> _levels;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ShieldsUpSystem(Contexts contexts) : base(contexts.game)
    {
        _levels = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.EnemyPowerShield));
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vehicle.Added());

    protected override bool Filter(GameEntity entity) => entity.hasVehicle && !entity.isPlayer;

    public void Initialize()
    {
        if (LevelShield() is not { } level)
            return;
        if (_players.GetSingleEntity() is { hasShieldsSkill: true } player)
        {
            var skill = player.shieldsSkill;
            player.ReplaceShieldsSkill(level.shieldTime, skill.ShieldsCount, skill.ShieldsLimit, 0f, 0f);
        }
        else
        {
            Debug.LogWarning("The player has no shields to take the level's shield time");
        }
        Give(level, _enemies.GetEntities(_buffer));
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (LevelShield() is { } level)
            Give(level, entities);
    }

    private EnemyPowerShield? LevelShield()
    {
        var levels = _levels.GetEntities(_buffer);
        return levels.Count == 0 ? null : levels[0].enemyPowerShield;
    }

    private static void Give(EnemyPowerShield level, List<GameEntity> enemies)
    {
        foreach (var enemy in enemies)
            enemy.ReplaceEnemyPowerShield(level.idleTime, level.shieldTime, level.state, level.time, level.currentShield);
    }
}
