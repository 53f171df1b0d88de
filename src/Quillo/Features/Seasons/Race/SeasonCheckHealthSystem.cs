using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>A season car whose health has run out is dead, the player's too: it waits to be restored rather than ending the race.</summary>
public sealed class SeasonCheckHealthSystem : ReactiveSystem<GameEntity>
{
    public SeasonCheckHealthSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Health);

    protected override bool Filter(GameEntity entity) => entity.hasHealth && entity.health.value <= 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
            car.isDead = true;
    }
}
