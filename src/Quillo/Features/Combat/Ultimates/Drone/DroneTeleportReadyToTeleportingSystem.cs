using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// While the drone sits on its target its car may call the swap; the window runs its control time, and its end
/// sends the drone home with the rage given back.
/// </summary>
public sealed class DroneTeleportReadyToTeleportingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportReadyToTeleportingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleportReady, GameMatcher.DroneOwner));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var ready = drone.droneTeleportReady;
            if (ready.EnemyControlTime <= ready.EnemyControlCurrentTime)
            {
                drone.isDroneReturnToHome = true;
                drone.isDroneTeleportRestoreRage = true;
                continue;
            }
            // Replaced every frame so the swap button's fill follows the time left.
            drone.ReplaceDroneTeleportReady(ready.EnemyControlTime, ready.EnemyControlCurrentTime + Quillo.Engine.Time.deltaTime);
            if (drone.droneOwner.Owner is { isEnabled: true } owner)
                owner.ReplaceDroneTeleportReadyToTeleporting(drone);
        }
    }
}
