/*
 * Moves the cars along the circuit when a SeasonRollUp reports time spent away. For each car
 * Execute works out a new distance along the lap, sets the car down near the route there, and then
 * brings its waypoint tracking into line with the new place.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Shared;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// After a short absence from the game every car, the player's too, is moved on along the track as if the race had
/// gone on: 30 to 50 units for each second away, spread up to 25 units off the route line, facing along the track.
/// </summary>
public sealed class SeasonRollUpTeleportSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _vehicleGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private WaypointCircuit? _circuit;

    public SeasonRollUpTeleportSystem(Contexts contexts) : base(contexts.game)
    {
        _context = contexts;
        _vehicleGroup = contexts.game.GetGroup(GameMatcher.Vehicle);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SeasonRollUp);

    protected override bool Filter(GameEntity entity) => entity.hasSeasonRollUp;

    protected override void Execute(List<GameEntity> entities)
    {
        // Looked up on first need and then kept; while there is no track, the event passes without
        // moving anyone.
        _circuit ??= _context.backEnd.hasTrack ? _context.backEnd.track.track : null;
        if (_circuit == null || _circuit.FullDistance <= 0f)
            return;
        // One absence applies to the whole batch: only the first entity's time is used.
        var time = entities[0].seasonRollUp.time;
        var length = _circuit.FullDistance;
        foreach (var car in _vehicleGroup.GetEntities(_buffer))
        {
            if (!car.hasCarPosition || car.GetTransform() is not { } transform)
                continue;
            var d = car.carPosition.position + time * TryYourLuck.Range(30, 50);
            // Wraps the distance into one lap. On a lap of 1000, a car at 900 moved on by 200
            // reaches 1100 and lands at 100. The clamp catches rounding at the ends.
            d = Math.Clamp(d - length * MathF.Floor(d / length), 0f, length);
            var point = _circuit.GetRoutePoint(d);
            var angle = TryYourLuck.Range(-75f, 75f) * MathF.PI / 180f;
            var r = TryYourLuck.Range(0f, 25f);
            // The offset leans forward, not straight sideways: on level track, 20 units at 30° put
            // the car 10 to the side and 17.3 further along.
            var side = Vector3.Transform(point.direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            transform.SetOnGround(point.position + r * side, point.direction);
            if (car.hasWaypointTracker && car.waypointTracker.tracker is { } tracker)
            {
                // Runs after the car is set down and before progressDistance is read for the
                // stored progress.
                tracker.SetTargetMove();
                car.ChangeWayPointTracker(tracker.progressDistance, length);
            }
            if (_context.backEnd.hasWaypointsController && _context.backEnd.waypointsController.Controller is { } graph)
                Quillo.Features.Driving.RoadAhead.AimOffBranch(car, graph, d, length);
        }
    }
}
