using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Calls the ice drone home when its car is knocked out while the drone is out, or has finished.</summary>
public sealed class DroneFreezerCasterTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneFreezerCasterTrackingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneFreezer, GameMatcher.GameObj, GameMatcher.DroneOwner));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var owner = drone.droneOwner.Owner;
            if (owner == null)
                continue;
            if ((owner.isDisabled || owner.isDead) && !drone.isDroneReady)
                drone.isDroneReturnToHome = true;
            if (owner.isFinished)
                drone.isDroneReturnToHome = true;
        }
    }
}
