using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>A diving ice drone whose target is gone, dead or out of the race goes home.</summary>
public sealed class DroneFreezerTargetTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneFreezerTargetTrackingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTarget, GameMatcher.DroneFreezerMoving));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
            if (Drones.Lost(drone.droneTarget.Target))
                drone.isDroneReturnToHome = true;
    }
}
