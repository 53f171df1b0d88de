/*
 * Switches an ice drone from waiting to diving when its moving component is added. Removing the
 * show component takes the drone out of DroneFreezerShowSystem's group, so that hovering and
 * diving do not both set its position.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The dive begins: trails on, the drone no longer waits beside the car.</summary>
public sealed class DroneFreezerStartMovingSystem : ReactiveSystem<GameEntity>
{
    public DroneFreezerStartMovingSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneFreezerMoving.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            if (drone.hasDroneFreezerController && drone.droneFreezerController.Controller is { } controller)
                controller.Trails = true;
            drone.isDroneReady = false;
            if (drone.hasDroneFreezerShow)
                drone.RemoveDroneFreezerShow();
        }
    }
}
