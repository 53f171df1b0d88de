/*
 * Moves cars in answer to request entities, which carry either RestoreCar, naming a car, or
 * RequestRestoreCar, meaning the living player. Execute resolves each request to a car, then takes
 * RestoreOnTrack when there is a waypoints controller and RestoreInArena otherwise; both set
 * position and heading first, let CarGroundPlacement fit the car to the ground, and stop its body.
 * Cleanup destroys the request entities, so it has to run after Execute.
 */
using System.Numerics;
using Quillo.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>
/// Puts cars back on the road: on a track at the nearest waypoint, heading along the route at the car's own
/// distance; in an arena at the nearest start. The requests last one frame.
/// </summary>
public sealed class CarRestoreSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _restores;
    private readonly IGroup<GameEntity> _playerRequests;
    private readonly IGroup<GameEntity> _livePlayers;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    /// <summary>
    /// Scratch list shared by the player lookup in Execute and both loops of Cleanup; each use
    /// refills it, so nothing may rely on its contents from one use to the next.
    /// </summary>
    private readonly List<GameEntity> _buffer = new();
    private readonly List<BackEndEntity> _startBuffer = new();

    public CarRestoreSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _restores = contexts.game.GetGroup(GameMatcher.RestoreCar);
        _playerRequests = contexts.game.GetGroup(GameMatcher.RequestRestoreCar);
        _livePlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.RestoreCar, GameMatcher.RequestRestoreCar).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var waypoints = _contexts.backEnd.hasWaypointsController ? _contexts.backEnd.waypointsController.Controller : null;
        foreach (var request in entities)
        {
            // A request carrying both components counts as the player's, and its RestoreCar is
            // ignored.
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
        }
    }

    private static void RestoreOnTrack(GameEntity car, Transform transform, WaypointsController waypoints)
    {
        var position = transform.position;
        var waypoint = waypoints.FindClosestWaypoint(position);
        var circuit = car.hasWaypointTracker ? car.waypointTracker.tracker?.circuit : null;
        var direction = transform.forward;
        if (circuit != null)
        {
            // The route distance is taken from where the car was before the move, while its new
            // place comes from the waypoint. A direction of almost no length is not normalised,
            // and the car's own forward is kept.
            var along = circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(position)).direction;
            if (along.LengthSquared() > 1e-10f)
                direction = Vector3.Normalize(along);
        }
        // Set before the ground placement, because SetOnGround returns without touching the car
        // when its casts find nothing; the waypoint's position and this heading then stand as they
        // are.
        transform.position = waypoint.Position;
        if (direction.LengthSquared() > 1e-10f)
            transform.forward = direction;
        CarGroundPlacement.SetOnGround(transform, waypoint.Position, direction);
        StopBody(car);
    }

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
            // Only a strictly nearer start wins: with starts 12 and 5 units away the second
            // replaces the first, and of two equal distances the earlier stays.
            if (distance < best)
            {
                best = distance;
                nearest = t;
            }
        }
        // Without a usable start the car keeps its place and its speed.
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
            body.velocity = Vector3.Zero;
    }

    public void Cleanup()
    {
        // The whole entity is destroyed, not just the component, so a request needs an entity of
        // its own; put on a car, it would take the car with it.
        foreach (var entity in _restores.GetEntities(_buffer))
            entity.Destroy();
        foreach (var entity in _playerRequests.GetEntities(_buffer))
            entity.Destroy();
    }
}
