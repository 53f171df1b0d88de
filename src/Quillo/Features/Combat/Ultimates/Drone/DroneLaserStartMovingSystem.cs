/*
 * Carries the drone from launch to attack. Drones.Raise is called on every run until it reports
 * that the rise is over; then the settings that DroneLaserInitializationSystem left on the drone
 * become its moving, life time and shooting components, each driven by its own system.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone rises off its anchor, then starts its chase and its fire.</summary>
public sealed class DroneLaserStartMovingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserStartMovingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaserStartMoving, GameMatcher.GameObj, GameMatcher.DroneHome));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (drone.gameObj.goTransform is not { } t || drone.droneHome.Home is not { } home)
                continue;
            var raise = drone.droneLaserStartMoving;
            var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
            // CurrentTime is passed by reference, so the component keeps the progress between
            // runs.
            if (!Drones.Raise(t, home, owner, raise.Time, ref raise.CurrentTime, Quillo.Engine.Time.deltaTime))
                continue;
            // Removed before the settings check, so the rise ends even for a drone that has no
            // settings to attack with.
            drone.RemoveDroneLaserStartMoving();
            if (!drone.hasDroneLaserUltimateSettings)
                continue;
            var s = drone.droneLaserUltimateSettings;
            drone.ReplaceDroneLaserMoving(s.Speed);
            drone.ReplaceDroneLaserLifeTime(s.LifeTime);
            drone.ReplaceDroneLaserShooting(s.AttackRadius, s.ShotDelay, 0f);
            // The Trails setter also plays the take-off sound.
            if (drone.hasDroneLaserController && drone.droneLaserController.Controller is { } controller)
                controller.Trails = true;
        }
    }
}
