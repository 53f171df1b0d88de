/*
 * Moves non-player cars between two groups split by the Disabled flag, according to their distance
 * from the first player entity. A pass first measures running cars from where they are and flags
 * the far ones, then measures parked cars from the point on their circuit that their stored route
 * distance gives. The parked group is read after the first loop, so a car flagged in a pass is
 * looked at again in that same pass.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Twice a second parks enemy cars far from the player and wakes parked ones whose place along the route has
/// come near again. Parking and waking use different distances, so a car between them keeps its state.
/// </summary>
public sealed class CheckDisableCarsSystem : IExecuteSystem
{
    public const float CheckInterval = 0.5f;
    public const float ParkDistance = 750f;
    public const float WakeDistance = 650f;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _running;
    private readonly IGroup<GameEntity> _parked;
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _runningBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _parkedBuffer = new(EntityBuffers.Capacity);
    private float _gathered;

    public CheckDisableCarsSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.WaypointTracker));
        _running = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Player, GameMatcher.Frozen, GameMatcher.Dead,
                GameMatcher.ActivedEnemiesDistance, GameMatcher.Finished));
        _parked = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Disabled)
            .NoneOf(GameMatcher.Player, GameMatcher.Frozen, GameMatcher.Dead, GameMatcher.ActivedEnemiesDistance,
                GameMatcher.Finished));
    }

    public void Execute()
    {
        _gathered += Time.unscaledDeltaTime;
        if (_gathered < CheckInterval)
            return;
        // The surplus is dropped, not carried over: with frames of 0.2 s the check comes at 0.6 s,
        // then again 0.6 s later.
        _gathered = 0f;
        if (_players.GetEntities(_playerBuffer).Count == 0)
            return;
        var player = _playerBuffer[0].Position();

        foreach (var car in _running.GetEntities(_runningBuffer))
        {
            // Squares are compared, which spares a root; a car at exactly 750 m keeps running.
            if (Vector3.DistanceSquared(car.Position(), player) <= ParkDistance * ParkDistance)
                continue;
            if (car.vehicle.controller?.Rigid is { } body)
            {
                // The quarter turn ignores the car's old heading and lays its local Z axis along
                // world X, the axis of the push it gets on waking.
                body.velocity = Vector3.Zero;
                body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            }
            car.isDisabled = true;
        }

        foreach (var car in _parked.GetEntities(_parkedBuffer))
        {
            // Without a circuit or a route distance there is no point to measure, so such a car
            // stays parked however near the player is.
            var circuit = car.hasWaypointTracker ? car.waypointTracker.tracker?.circuit : null;
            if (circuit == null || !car.hasCarPosition)
                continue;
            var along = circuit.GetRoutePosition(car.carPosition.position);
            if (Vector3.DistanceSquared(along, player) >= WakeDistance * WakeDistance)
                continue;
            car.isDisabled = false;
            // VelocityChange ignores mass, so every woken body gains the same 0.3 along world X.
            car.vehicle.controller?.Rigid?.AddForce(new Vector3(0.3f, 0f, 0f), ForceMode.VelocityChange);
        }
    }
}
