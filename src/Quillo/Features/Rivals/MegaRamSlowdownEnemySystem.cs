/*
 * Reacts to SlowAll being added to or removed from the player and copies that state onto the group
 * of enemies. Enemies are touched only on such a change, so one that joins the group during a
 * slowdown is not flagged here until the next change.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>While the player's slow-all lasts every living enemy decelerates; when it ends they drive on, brakes off.</summary>
public sealed class MegaRamSlowdownEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MegaRamSlowdownEnemySystem(Contexts contexts) : base(contexts.game) =>
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.Dead));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SlowAll.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && _enemies.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            // Read from the entity as it is now, so if SlowAll came and went before this run, the
            // final state decides.
            var slowing = player.hasSlowAll;
            foreach (var enemy in _enemies.GetEntities(_buffer))
            {
                enemy.isDeceleration = slowing;
                if (!slowing && enemy.hasAIBrake)
                    enemy.RemoveAIBrake();
            }
        }
    }
}
