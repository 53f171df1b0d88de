/*
 * Moves each waiting ice drone through Drones.Hover, fed with its home anchor and its owner's
 * speed and nitro state. Only drones with the show component are in the group, so removing that
 * component ends the hovering.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The ice drone hovers beside its car, keeping up with the car's speed.</summary>
public sealed class DroneFreezerShowSystem : IExecuteSystem
{
    private const float SwingRadius = 5f;

    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneFreezerShowSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneFreezerShow, GameMatcher.GameObj, GameMatcher.DroneHome, GameMatcher.DroneOwner));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var owner = drone.droneOwner.Owner;
            if (drone.gameObj.goTransform is not { } t || drone.droneHome.Home is not { } home || owner is not { isEnabled: true })
                continue;
            // An owner without a vehicle controller counts as standing still.
            var speed = owner.hasVehicle && owner.vehicle.controller is { } car ? car.CurrentSpeed : 0f;
            var show = drone.droneFreezerShow;
            // The timer is passed by ref to the component's own field, so what Hover writes
            // carries over to the next frame.
            Drones.Hover(t, home, speed, owner.isUseNitro, SwingRadius, ref show.SwingTimer, Quillo.Engine.Time.deltaTime);
        }
    }
}
