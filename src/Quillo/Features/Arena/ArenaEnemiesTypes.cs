/*
 * Sorts arena cars into rocketeers and rammers once an entity carries both EnemyVehicle and
 * Vehicle.
 */
using Quillo.Ecs;
using Quillo.Gameplay.Enemies;

namespace Quillo.Features.Arena;

/// <summary>A built arena car with a rocket launcher fights from afar; any other rams.</summary>
public sealed class ArenaEnemiesTypes : ReactiveSystem<GameEntity>
{
    public ArenaEnemiesTypes(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Vehicle).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Read when the batch is handled, so the launcher must be on the car by then; adding
            // one later does not trigger a new sorting.
            if (car.hasRocketLauncher)
                car.isArenaRocketeer = true;
            else
                car.isArenaRamster = true;
        }
    }
}
