using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// A car given a drone ultimate is marked to have its drone set up; a car whose gun carries its firing look has the
/// look told each time the ultimate is used.
/// </summary>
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
            if (!car.hasUltimate)
                continue;
            if (car.ultimate.ultimate is ETypeUltimate.DroneTeleport or ETypeUltimate.DroneLaser or ETypeUltimate.DroneFreezer)
                car.isHasDrone = true;
            var look = car.hasGameObj ? car.gameObj.go?.GetComponentInChildren<EnableUltimateEffect>(includeInactive: true) : null;
            if (look != null && !(car.hasUseUltimateListener && car.useUltimateListener.value.Contains(look)))
                car.AddUseUltimateListener(look);
        }
    }
}
