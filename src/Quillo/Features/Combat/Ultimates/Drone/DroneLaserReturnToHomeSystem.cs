using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The gun drone's attack ends where it is: it plays its death there and waits, ready, for the next full meter to
/// bring it back beside its car.
/// </summary>
public sealed class DroneLaserReturnToHomeSystem : ReactiveSystem<GameEntity>
{
    public DroneLaserReturnToHomeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneReturnToHome.Added());

    protected override bool Filter(GameEntity entity) => entity.isDroneLaser;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            if (drone.hasDroneLaserShow)
                drone.RemoveDroneLaserShow();
            if (drone.hasDroneLaserLifeTime)
                drone.RemoveDroneLaserLifeTime();
            if (drone.hasDroneLaserMoving)
                drone.RemoveDroneLaserMoving();
            if (drone.hasDroneLaserShooting)
                drone.RemoveDroneLaserShooting();
            if (drone.hasDroneTarget)
                drone.RemoveDroneTarget();
            if (drone.hasDroneLaserController && drone.droneLaserController.Controller is { } controller)
            {
                controller.DroneDestroyAnim();
                controller.Trails = false;
            }
            drone.isDroneReturnToHome = false;
            drone.isDroneReady = true;
            drone.isDroneBusy = false;
        }
    }
}
