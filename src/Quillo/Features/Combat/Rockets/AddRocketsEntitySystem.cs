/*
 * Turns a rocket grant placed on a car into a separate request entity, which AddRocketSystem
 * applies to the stock and destroys at cleanup.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Rockets;

/// <summary>Rockets granted to a car itself become a request of their own to add them.</summary>
public sealed class AddRocketsEntitySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AddRocketsEntitySystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AddRocketsToObj.Added());

    /// <summary>
    /// A car without a rocket stock is passed over and keeps its grant.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasAddRocketsToObj && entity.hasRocketsSkill;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            _contexts.game.CreateEntity().AddAddRockets(car.addRocketsToObj.count, car);
            // Taken off once converted, so the same grant is not counted twice.
            car.RemoveAddRocketsToObj();
        }
    }
}
