/*
 * Looks on every run for an owner that is neither disabled nor dead, has full rage and has an idle
 * laser drone, and brings that drone out through Appear. Appear places and shows the drone, then
 * adds the show component that makes DroneLaserShowSystem hover it.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Once its car's rage is full, the gun drone appears on its anchor and waits beside the car.</summary>
public sealed class DroneLaserReadySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _owners;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserReadySystem(Contexts contexts) =>
        _owners = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rage, GameMatcher.AnyDrone));

    public void Execute()
    {
        foreach (var owner in _owners.GetEntities(_buffer))
        {
            if (owner.isDisabled || owner.isDead || owner.rage.Value < 1f || owner.anyDrone.DroneType != DroneType.Laser)
                continue;
            // Appear sets the busy flag and the return clears it, so a meter that stays full does
            // not make the drone appear again on each run.
            if (owner.anyDrone.Drone is not { isEnabled: true, isDroneBusy: false, hasGameObj: true } drone)
                continue;
            Appear(owner, drone);
        }
    }

    /// <summary>The idle drone appears on its home, with its appear animation, and waits beside the car.</summary>
    public static void Appear(GameEntity owner, GameEntity drone)
    {
        var t = drone.gameObj.goTransform!;
        var car = Drones.TransformOf(owner);
        // The drone becomes a sibling of the car, not its child, so the car's own movement does
        // not carry it; hovering has to keep it alongside.
        t.SetParent(car?.parent, false);
        t.localPosition = System.Numerics.Vector3.Zero;
        if (car != null)
            t.rotation = car.rotation;
        t.localScale = System.Numerics.Vector3.One;
        // This overrides the zero local position set above, which remains only for a drone without
        // a home.
        if (drone.hasDroneHome && drone.droneHome.Home is { } home)
            t.position = home.position;
        var controller = drone.hasDroneLaserController ? drone.droneLaserController.Controller : null;
        if (controller != null)
        {
            controller.Trails = false;
            controller.DroneActivateAnim();
        }
        else
            drone.gameObj.go?.SetActive(true);
        drone.ReplaceDroneLaserShow(0f);
        drone.isDroneReady = true;
        drone.isDroneBusy = true;
    }
}
