using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// The start bonus a season car would take once it is made. Season races hand out no start bonus, so every car is
/// turned away and the system never acts; it keeps its place after the car creation systems.
/// </summary>
public sealed class SeasonStartExtraBonusSystem : ReactiveSystem<GameEntity>
{
    public SeasonStartExtraBonusSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Inited.Added());

    protected override bool Filter(GameEntity entity) => false;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
