using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Once its car's rage is full, the ice drone takes off and waits beside the car.</summary>
public sealed class DroneFreezerReadySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _owners;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneFreezerReadySystem(Contexts contexts) =>
        _owners = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rage, GameMatcher.AnyDrone));

    public void Execute()
    {
        foreach (var owner in _owners.GetEntities(_buffer))
        {
            if (owner.isDisabled || owner.isDead || owner.rage.Value < 1f || owner.anyDrone.DroneType != DroneType.Freezer)
                continue;
            if (owner.anyDrone.Drone is not { isEnabled: true, isDroneBusy: false, hasGameObj: true } drone)
                continue;
            TakeOff(owner, drone);
        }
    }

    /// <summary>The idle drone leaves its home where it is, with its take-off animation, and waits beside the car.</summary>
    public static void TakeOff(GameEntity owner, GameEntity drone)
    {
        Drones.Detach(drone.gameObj.goTransform!, owner);
        if (drone.hasDroneFreezerController)
            drone.droneFreezerController.Controller?.PlayTakeoffAnim();
        drone.ReplaceDroneFreezerShow(0f);
        drone.isDroneBusy = true;
        drone.isDroneReady = true;
    }
}
