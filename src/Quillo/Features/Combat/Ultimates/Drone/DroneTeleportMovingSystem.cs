/*
 * Flies each launched swap drone from its anchor to its target, frame by frame, then turns the
 * flight into the control window. DroneTeleportStartMovingSystem adds the moving component that
 * brings a drone in here; landing swaps it for DroneTeleportReady, which
 * DroneTeleportReadyToTeleportingSystem counts down.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// The flight out: from the anchor on the moving car to a metre above the moving target in the level's flight time,
/// drawing its line to the target for the last part; there it lands on the target and marks it.
/// </summary>
public sealed class DroneTeleportMovingSystem : IExecuteSystem
{
    /// <summary>
    /// Share of the flight time after which the line is drawn: in a 2 second flight, from 0.3
    /// seconds on.
    /// </summary>
    private const float LineFrom = 0.15f;

    private readonly IGroup<GameEntity> _drones;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DroneTeleportMovingSystem(Contexts contexts) =>
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneTeleportMoving, GameMatcher.DroneTeleportUltimateSettings,
            GameMatcher.DroneOwner, GameMatcher.DroneTeleportController, GameMatcher.DroneTarget));

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            var target = drone.droneTarget.Target;
            if (!drone.hasGameObj || drone.gameObj.goTransform is not { } t || Drones.TransformOf(target) is not { } car
                || !drone.hasDroneHome || drone.droneHome.Home is not { } home)
                continue;
            var controller = drone.droneTeleportController.Controller;
            var owner = drone.droneOwner.Owner;
            var moving = drone.droneTeleportMoving;
            var aim = car.position + Vector3.UnitY;
            Drones.LookAlong(t, aim - t.position);
            // Taken before the time is advanced, so the first frame starts at the anchor. A flight
            // time of zero or less gives 1, which puts the drone on its target at once.
            var h = Mathf.Clamp01(moving.FlightTime > 0f ? moving.CurrentFlightTime / moving.FlightTime : 1f);
            var from = home.position;
            // Both ends are read anew each frame because both cars move; h is the share of the way
            // between them, not a distance covered.
            t.position = from + (aim - from) * h;
            // Dividing by 10 and 25 makes 250 m the full ratio: at 125 m the player's drone is
            // drawn at twice its size, from 250 m on at three times.
            Drones.Scale(t, owner, Vector3.Distance(t.position, Drones.TransformOf(owner)?.position ?? t.position) / 10f / 25f);
            moving.CurrentFlightTime += dt;
            if (moving.FlightTime <= 0f || moving.CurrentFlightTime / moving.FlightTime >= LineFrom)
                controller?.TurnOnLineToTarget(car.position);
            if (moving.CurrentFlightTime < moving.FlightTime)
                continue;
            t.position = aim;
            t.forward = car.forward;
            t.SetParent(car, true);
            controller?.TurnOffLineToTarget();
            controller?.ShowTargetMark(car, target!.isPlayer);
            controller?.ShowPlayerMark(TeleportationStage.Ready);
            drone.ReplaceDroneTeleportReady(drone.droneTeleportUltimateSettings.ControlTime, 0f);
            // The target cannot be null here, since TransformOf found a transform for it above.
            target!.hasDroneTeleportMark = true;
            drone.RemoveDroneTeleportMoving();
        }
    }
}
