/*
 * Moves the waiting gun drone through Drones.Hover on every run, from the moment
 * DroneLaserReadySystem.Appear adds the show component until launch or return removes it.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone hovers beside its car, keeping up with the car's speed.</summary>
public sealed class DroneLaserShowSystem : IExecuteSystem
{
    private const float SwingRadius = 2.5f;

    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneLaserShowSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaserShow, GameMatcher.GameObj, GameMatcher.DroneHome, GameMatcher.DroneOwner));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var owner = drone.droneOwner.Owner;
            if (drone.gameObj.goTransform is not { } t || drone.droneHome.Home is not { } home || owner is not { isEnabled: true })
                continue;
            // A car without a vehicle controller counts as standing still.
            var speed = owner.hasVehicle && owner.vehicle.controller is { } car ? car.velocity.Length() : 0f;
            var show = drone.droneLaserShow;
            // The timer is passed by reference straight from the component, so the sway carries on
            // from run to run without the component being replaced.
            Drones.Hover(t, home, speed, owner.isUseNitro, SwingRadius, ref show.SwingTimer, Quillo.Engine.Time.deltaTime);
        }
    }
}
