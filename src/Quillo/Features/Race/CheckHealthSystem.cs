using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Damage;
using Quillo.Ecs;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Race;

/// <summary>
/// An enemy or object whose health has run out is dead. The player's own end goes through the revive; a spared
/// tutorial rival keeps its last point.
/// </summary>
public sealed class CheckHealthSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public CheckHealthSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Health).NoneOf(GameMatcher.Dead, GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasHealth || entity.health.value > 0f)
                continue;
            if (TutorialSparing.Spares(_contexts, entity))
                entity.ReplaceHealth(entity.health.maxValue, TutorialSparing.LastPoint);
            else
                entity.isDead = true;
        }
    }
}
