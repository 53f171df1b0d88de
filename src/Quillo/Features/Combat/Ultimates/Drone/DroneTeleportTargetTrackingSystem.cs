using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>A swap drone whose target is gone, dead or out of the race goes home, and its car gets the rage back there.</summary>
public sealed class DroneTeleportTargetTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportTargetTrackingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleport, GameMatcher.DroneTarget));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (!Drones.Lost(drone.droneTarget.Target))
                continue;
            drone.isDroneReturnToHome = true;
            drone.isDroneTeleportRestoreRage = true;
        }
    }
}
