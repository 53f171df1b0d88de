/*
 * Ends a swap drone's stay away from its car, whether the swap was made, the window ran out or the
 * target was lost. Those cases set DroneReturnToHome; this system clears the flight and target
 * state, then hands the drone to DroneTeleportMovingToHomeSystem.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The swap drone leaves its target, takes its marks away and starts its flight home.</summary>
public sealed class DroneTeleportReturnToHomeSystem : ReactiveSystem<GameEntity>
{
    public DroneTeleportReturnToHomeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DroneReturnToHome.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isDroneTeleport && entity.hasDroneOwner && entity.hasDroneTeleportController;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var drone in entities)
        {
            var owner = drone.droneOwner.Owner;
            var t = drone.hasGameObj ? drone.gameObj.goTransform : null;
            // Takes the drone out from under the target car, keeping its world position, so that
            // it no longer moves with that car.
            if (t != null)
                Drones.Detach(t, owner);
            if (owner is { isEnabled: true, hasDroneTeleportReadyToTeleporting: true })
                owner.RemoveDroneTeleportReadyToTeleporting();
            if (drone.hasDroneTeleportMoving)
                drone.RemoveDroneTeleportMoving();
            // Without this component the window system stops counting, and a swap still waiting
            // out its delay is not carried out.
            if (drone.hasDroneTeleportReady)
                drone.RemoveDroneTeleportReady();
            if (drone.hasDroneTarget)
            {
                if (drone.droneTarget.Target is { isEnabled: true } target)
                    target.hasDroneTeleportMark = false;
                // The target is read first to clear its mark; removing it also takes the drone out
                // of the target tracking group.
                drone.RemoveDroneTarget();
            }
            if (drone.droneTeleportController.Controller is { } controller)
            {
                controller.HideTargetMark();
                controller.HidePlayerMark();
                controller.TurnOffLineToTarget();
            }
            var from = t?.position ?? System.Numerics.Vector3.Zero;
            // Starts with the climb from the present position, one second for each leg.
            drone.ReplaceDroneTeleportMovingToHome(true, false, from, 1f, 1f, 0f, 0f);
        }
    }
}
