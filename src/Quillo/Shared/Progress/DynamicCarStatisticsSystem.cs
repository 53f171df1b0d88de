/*
 * Reacts to entities holding both an arena difficulty record and an enemy car config, copies the
 * record's numbers into their health and rocket launcher, then removes the record.
 */
using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>An arena enemy takes the health and rocket damage its difficulty gave it; the difficulty record then goes.</summary>
public sealed class DynamicCarStatisticsSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;

    public DynamicCarStatisticsSystem(Contexts context) : base(context.game) => _context = context;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.ArenaEnemyDynamicDificle, GameMatcher.EnemyCarConfig));

    /// <summary>
    /// Execute reads the record without checking, so an entity that lost it after being collected
    /// must be dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasArenaEnemyDynamicDificle;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var difficulty = entity.arenaEnemyDynamicDificle;
            entity.ReplaceHealth(difficulty.health, difficulty.health);
            // An enemy without a launcher takes only the health; the damage value goes with the
            // record.
            if (entity.hasRocketLauncher)
            {
                entity.rocketLauncher.ReplaceDamage(difficulty.damage);
            }
            entity.RemoveArenaEnemyDynamicDificle();
        }
    }
}
