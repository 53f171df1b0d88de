using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Engine;

namespace Quillo.Gameplay.Rules.Boosters;

/// <summary>
/// In a level that gives enemies power shields the player's shield lasts as long as theirs, and every enemy car
/// gets the level's shield rhythm. Each enemy gets its own copy, since each one counts its own shield time.
/// </summary>
public sealed class ShieldsUpSystem : IInitializeSystem
{
    private readonly IGroup<GameEntity> _levels;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new();

    public ShieldsUpSystem(Contexts contexts)
    {
        _levels = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.EnemyPowerShield));
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
    }

    public void Initialize()
    {
        var levels = _levels.GetEntities(_buffer);
        if (levels.Count == 0)
            return;
        var level = levels[0].enemyPowerShield;
        if (_players.GetSingleEntity() is { hasShieldsSkill: true } player)
        {
            var skill = player.shieldsSkill;
            player.ReplaceShieldsSkill(level.shieldTime, skill.ShieldsCount, skill.ShieldsLimit, 0f, 0f);
        }
        else
        {
            Debug.LogWarning("The player has no shields to take the level's shield time");
        }
        foreach (var enemy in _enemies.GetEntities(_buffer))
            enemy.ReplaceEnemyPowerShield(level.idleTime, level.shieldTime, level.state, level.time, level.currentShield);
    }
}
