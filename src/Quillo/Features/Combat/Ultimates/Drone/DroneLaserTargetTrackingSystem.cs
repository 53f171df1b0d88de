using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>A chasing gun drone whose target is gone, dead or out of the race stops.</summary>
public sealed class DroneLaserTargetTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserTargetTrackingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaserMoving, GameMatcher.DroneTarget));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
            if (Drones.Lost(drone.droneTarget.Target))
                drone.isDroneReturnToHome = true;
    }
}
