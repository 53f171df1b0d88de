/*
 * Plays the short rise between launch and flight. DroneTeleportInitializationSystem adds the start
 * component; Drones.Raise moves the drone each frame until it reaches the top, when the component
 * is replaced by DroneTeleportMoving for DroneTeleportMovingSystem.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The swap drone rises off its anchor, then sets off for its target.</summary>
public sealed class DroneTeleportStartMovingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportStartMovingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleportStartMoving, GameMatcher.GameObj, GameMatcher.DroneHome));

    public void Execute()
    {
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (drone.gameObj.goTransform is not { } t || drone.droneHome.Home is not { } home)
                continue;
            var raise = drone.droneTeleportStartMoving;
            var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
            // Raise writes the elapsed time straight into the component through ref. With the 0.25
            // seconds set at launch, 0.125 puts the drone half a metre up; false means the top is
            // not reached yet.
            if (!Drones.Raise(t, home, owner, raise.Time, ref raise.CurrentTime, Quillo.Engine.Time.deltaTime))
                continue;
            drone.RemoveDroneTeleportStartMoving();
            // The launch copied these settings from the caster onto the drone.
            var flight = drone.hasDroneTeleportUltimateSettings ? drone.droneTeleportUltimateSettings.FlightTime : 0f;
            drone.ReplaceDroneTeleportMoving(flight, 0f);
            if (drone.hasDroneTeleportController && drone.droneTeleportController.Controller is { } controller)
            {
                controller.ShowPlayerMark(TeleportationStage.Initialization);
                controller.TurnOnFlyingEffects();
            }
        }
    }
}
