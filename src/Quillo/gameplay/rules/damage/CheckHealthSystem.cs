using Quillo.Ecs;

namespace Quillo.Gameplay.Rules.Damage;

/// <summary>
/// An enemy or object whose health has run out is dead. The player's own end goes through the revive; a spared
/// tutorial rival keeps its last point.
/// </summary>
public sealed class CheckHealthSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The health a spared rival is left with.</summary>
    public const float LastPoint = 1f;

    public CheckHealthSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Health).NoneOf(GameMatcher.Dead, GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasHealth || entity.health.value > 0f)
                continue;
            if (entity.isTutorialSpared)
                entity.ReplaceHealth(entity.health.maxValue, LastPoint);
            else
                entity.isDead = true;
        }
    }
}
