/*
 * Counts down the flight time that DroneLaserStartMovingSystem gives the drone, then raises the
 * return flag for DroneLaserReturnToHomeSystem.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone's attack lasts its level's life time.</summary>
public sealed class DroneLaserLifeTimeSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserLifeTimeSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.DroneLaserLifeTime);

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var life = drone.droneLaserLifeTime;
            // The test comes before the subtraction, so expiry shows one run later: 0.1 left minus
            // a 0.25 step gives -0.15, and the next run ends the attack.
            if (life.LifeTime <= 0f)
            {
                drone.isDroneReturnToHome = true;
                drone.RemoveDroneLaserLifeTime();
            }
            else
                life.LifeTime -= Quillo.Engine.Time.deltaTime;
        }
    }
}
