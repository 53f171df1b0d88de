using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Puts cars back on the road: on a track at the nearest waypoint of the route (on the road's middle line, or a lane
/// beside it when another car is there; never a shortcut's, whose road the heading is not), heading along the route
/// at the car's own distance; in an arena at the nearest start. The requests last one frame. The race camera goes with the player's
/// car in the same frame, so it never shows the road where the car is not yet.
/// </summary>
public sealed class CarRestoreSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _restores;
    private readonly IGroup<GameEntity> _playerRequests;
    private readonly IGroup<GameEntity> _livePlayers;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    private readonly IGroup<GameEntity> _cameraRigs;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _carBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<BackEndEntity> _startBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _rigBuffer = new(EntityBuffers.Capacity);

    public CarRestoreSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _restores = contexts.game.GetGroup(GameMatcher.RestoreCar);
        _playerRequests = contexts.game.GetGroup(GameMatcher.RequestRestoreCar);
        _livePlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
        _cameraRigs = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VirtualCamera, GameMatcher.CameraTarget));
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Dead));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.RestoreCar, GameMatcher.RequestRestoreCar).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var waypoints = _contexts.backEnd.hasWaypointsController ? _contexts.backEnd.waypointsController.Controller : null;
        foreach (var request in entities)
        {
            var forPlayer = request.isRequestRestoreCar;
            GameEntity? car;
            if (forPlayer)
            {
                Debug.Log("restore car");
                car = _livePlayers.GetEntities(_buffer).Count > 0 ? _buffer[0] : null;
                if (car == null)
                {
                    // Only the player's request is dropped: enemies asking in the same frame are still restored.
                    Debug.LogError("player dead");
                    continue;
                }
            }
            else
            {
                car = request.hasRestoreCar ? request.restoreCar.gameEntity : null;
            }
            if (car is not { isEnabled: true } || car.GetTransform() is not { } transform)
                continue;

            if (waypoints != null)
                RestoreOnTrack(car, transform, waypoints);
            else
                RestoreInArena(car, transform);
            if (forPlayer && car.hasTimeStop)
                car.RemoveTimeStop();
            CameraFollowSystem.CutTo(_cameraRigs, _rigBuffer, car);
        }
    }

    /// <summary>How near (m, on the ground) another car may be to where a car is put back, now or half a second on.</summary>
    public const float ClearRadius = 5f;

    /// <summary>How far (m) beside the middle line a car is put back when another car is on the middle.</summary>
    public const float LaneOffset = 3.5f;

    private const float LookAheadSeconds = 0.5f;

    private void RestoreOnTrack(GameEntity car, Transform transform, WaypointsController waypoints)
    {
        var position = transform.position;
        var circuit = car.hasWaypointTracker ? car.waypointTracker.tracker?.circuit : null;
        var waypoint = circuit != null ? NearestOnRoute(waypoints, position) : waypoints.FindClosestWaypoint(position);
        var direction = transform.forward;
        if (circuit != null)
        {
            var along = circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(position)).direction;
            if (along.LengthSquared() > 1e-10f)
                direction = Vector3.Normalize(along);
        }
        var middle = waypoint.Position;
        if (circuit != null && Covered(middle, direction))
            middle = PastCover(circuit, middle, direction);
        var spot = ClearSpot(car, middle, direction);
        transform.position = spot;
        if (direction.LengthSquared() > 1e-10f)
            transform.forward = direction;
        CarGroundPlacement.SetOnGround(transform, spot, direction);
        StopBody(car);
        if (circuit != null)
            RoadAhead.AimOffBranch(car, waypoints, circuit.GetRoutedDistance(spot), circuit.FullDistance);
    }

    // The nearest waypoint of the route the car is headed along. A shortcut's waypoint lies on another road: a car
    // shoved into the fence between the two where a shortcut leaves, put on the shortcut but headed along the route,
    // drove straight back into that fence, however often R was pressed.
    private static Waypoint NearestOnRoute(WaypointsController waypoints, Vector3 position)
    {
        var nearest = waypoints.FindClosestWaypoint(position);
        if (!nearest.IsShortWay)
            return nearest;
        var best = float.MaxValue;
        foreach (var waypoint in waypoints.Waypoints)
        {
            var distance = Vector3.DistanceSquared(waypoint.Position, position);
            if (!waypoint.IsShortWay && distance < best)
            {
                best = distance;
                nearest = waypoint;
            }
        }
        return nearest;
    }

    /// <summary>How far along the route, at most, a car is moved on from a spot where something solid stands over the road.</summary>
    public const float CoverSearch = 60f;

    private const float CoverStep = 2f;

    // Half the room a car takes where it is put down: across, up (from just above the road) and along.
    private static readonly Vector3 CarRoom = new(1.1f, 0.6f, 2.6f);
    private const float CarRoomLift = 0.5f;

    /// <summary>
    /// Whether a car put down on the road at <paramref name="spot"/>, heading along <paramref name="direction"/>, would
    /// stand inside something solid: a kicker ramp's slab lies over the road just before its lip, and a car put back
    /// there on the road under it was wedged in the slab, sliding to and fro and put back into it again for good.
    /// </summary>
    public static bool Covered(Vector3 spot, Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return false;
        var rotation = Quillo.Engine.Mathematics.QuaternionExt.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var centre = spot + new Vector3(0f, CarRoomLift + CarRoom.Y, 0f);
        return Physics.CheckBox(centre, CarRoom, rotation, CarGroundPlacement.GroundMask, QueryTriggerInteraction.Ignore);
    }

    // The first point along the route past whatever covers the road at spot; spot itself when none is near.
    private static Vector3 PastCover(WaypointCircuit circuit, Vector3 spot, Vector3 direction)
    {
        var from = circuit.GetRoutedDistance(spot);
        for (var step = CoverStep; step <= CoverSearch; step += CoverStep)
        {
            var point = circuit.GetRoutePointNotSmmot(from + step);
            var along = point.direction.LengthSquared() > 1e-10f ? point.direction : direction;
            if (!Covered(point.position, along))
                return point.position;
        }
        return spot;
    }

    // The middle of the road, or a lane beside it when another car is on the middle there or about to be: a car
    // put down on a rival was knocked sideways into the barrier it had just left.
    private Vector3 ClearSpot(GameEntity car, Vector3 middle, Vector3 direction)
    {
        _roomFor = car;
        try
        {
            return ClearestLane(middle, direction, _room ??= spot => NearestCar(_roomFor!, spot));
        }
        finally
        {
            _roomFor = null;
        }
    }

    // The car ClearSpot finds room for, and the one question it asks of each spot, made once.
    private GameEntity? _roomFor;
    private Func<Vector3, float>? _room;

    private static readonly float[] Sides = { 1f, -1f };

    /// <summary>
    /// The road's middle when <paramref name="room"/> (how near the nearest other car comes to a car put down at a
    /// spot) gives it <see cref="ClearRadius"/>, otherwise whichever of the middle and the lanes
    /// <see cref="LaneOffset"/> either side of it, across <paramref name="direction"/>, has the most room.
    /// </summary>
    public static Vector3 ClearestLane(Vector3 middle, Vector3 direction, Func<Vector3, float> room)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return middle;
        var gap = room(middle);
        if (gap >= ClearRadius)
            return middle;
        flat = Vector3.Normalize(flat);
        var right = new Vector3(flat.Z, 0f, -flat.X);
        var best = middle;
        foreach (var side in Sides)
        {
            var lane = middle + right * (side * LaneOffset);
            var clear = room(lane);
            if (clear > gap)
            {
                gap = clear;
                best = lane;
            }
        }
        return best;
    }

    // The ground distance from spot to the nearest other car, where it is or half a second on.
    private float NearestCar(GameEntity car, Vector3 spot)
    {
        var nearest = float.MaxValue;
        foreach (var other in _cars.GetEntities(_carBuffer))
        {
            if (other == car || other.GetTransform() is not { } t)
                continue;
            var at = t.position;
            var ahead = other.vehicle.controller?.Rigid is { } body ? at + body.velocity * LookAheadSeconds : at;
            nearest = MathF.Min(nearest, MathF.Min(Ground(at, spot), Ground(ahead, spot)));
        }
        return nearest;
    }

    private static float Ground(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private void RestoreInArena(GameEntity car, Transform transform)
    {
        var position = transform.position;
        Transform? nearest = null;
        var best = 100000000f;
        foreach (var start in _arenaStarts.GetEntities(_startBuffer))
        {
            var t = start.arenaStart.t;
            if (t == null)
                continue;
            var distance = Vector3.Distance(position, t.position);
            if (distance < best)
            {
                best = distance;
                nearest = t;
            }
        }
        if (nearest == null)
            return;
        transform.position = nearest.position;
        transform.forward = nearest.forward;
        CarGroundPlacement.SetOnGround(transform, nearest.position, nearest.forward);
        if (car.hasVehicle)
            StopBody(car);
    }

    private static void StopBody(GameEntity car)
    {
        if (car.hasVehicle && car.vehicle.controller?.Rigid is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _restores.GetEntities(_buffer))
            entity.Destroy();
        foreach (var entity in _playerRequests.GetEntities(_buffer))
            entity.Destroy();
    }
}
