/*
 * Checks the owner of each gun drone on every run and passes the owner's fate on to the drone. It
 * hides the drone directly, but for a finished car it only raises the return flag, which
 * DroneLaserReturnToHomeSystem acts on and clears.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone vanishes while its car is knocked out, and goes home once its car has finished.</summary>
public sealed class DroneLaserCasterTrackingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserCasterTrackingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaser, GameMatcher.GameObj, GameMatcher.DroneOwner));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var owner = drone.droneOwner.Owner;
            if (owner == null)
                continue;
            // Launch clears isDroneReady, so a drone waiting beside its car is left visible.
            if ((owner.isDisabled || owner.isDead) && !drone.isDroneReady)
                drone.gameObj.go?.SetActive(false);
            if (owner.isFinished)
                drone.isDroneReturnToHome = true;
        }
    }
}
