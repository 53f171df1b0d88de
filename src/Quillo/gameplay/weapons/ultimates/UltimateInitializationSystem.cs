/*
 * Sets isHasDrone when an added Ultimate is one of the three drone types. Other types are passed
 * over, and the flag is not cleared here.
 */
using Quillo.Ecs;

namespace Quillo.Gameplay.Weapons.Ultimates;

/// <summary>A car given a drone ultimate is marked to have its drone set up.</summary>
public sealed class UltimateInitializationSystem : ReactiveSystem<GameEntity>
{
    public UltimateInitializationSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Ultimate.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // Collected entities are handled after the trigger, so the component may have been
            // removed again by now.
            if (!car.hasUltimate)
                continue;
            if (car.ultimate.ultimate is ETypeUltimate.DroneTeleport or ETypeUltimate.DroneLaser or ETypeUltimate.DroneFreezer)
                car.isHasDrone = true;
        }
    }
}
