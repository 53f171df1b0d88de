using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Puts back on the road any car that has left it: at once when it has fallen below the road (out of the world),
/// after a few seconds when it is running about off the road or behind the barrier (thrown or revived beyond it, a car
/// scrapes along its far side and can never get back), or lies on its side or roof on a track (knocked over in the
/// pack, a car can scrape along on its flank for the rest of the race and never stand still). On a track "the road"
/// is the nearest waypoint of the driving graph, or a branch's line where a branch's waypoint is nearest; in an arena
/// only a fall below the lowest start counts.
/// </summary>
public sealed class CheckCarOffRoadSystem : IExecuteSystem
{
    /// <summary>How far from the nearest waypoint, on the ground plane, a car is off the road. Waypoints lie on
    /// the centreline every 20 m of roads up to 18 m wide, so a car on the road is always nearer than this.</summary>
    public const float OffRoadDistance = 22f;

    /// <summary>How far from a branch's line a car is on the branch, metres: its half width of 5 m and the 4 m beyond
    /// its edge before the open ground that puts a car back begins.</summary>
    public const float BranchReach = 9f;

    /// <summary>How far below the road a car has fallen out of the world.</summary>
    public const float FallDepth = 12f;

    /// <summary>The name of the barrier's solid pieces along a track's edges.</summary>
    public const string BarrierName = "FenceBox";

    /// <summary>Nearer than this to the nearest waypoint a car is on the road whatever stands around it.</summary>
    public const float SurelyOnRoad = 6f;

    /// <summary>How high above the car's and the waypoint's ground the barrier is looked for.</summary>
    private const float BarrierLookHeight = 1f;

    /// <summary>A car whose up points less than this far upward (tipped more than 60°) lies on its side or roof.</summary>
    public const float TippedUp = 0.5f;

    /// <summary>Seconds off the road before the car is put back.</summary>
    public const float OffRoadSeconds = 4f;

    private readonly GameContext _game;
    private readonly BackEndContext _backEnd;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<BackEndEntity> _startBuffer = new(EntityBuffers.Capacity);
    private readonly Dictionary<GameEntity, float> _away = new();
    private readonly List<GameEntity> _gone = new(EntityBuffers.Capacity);

    public CheckCarOffRoadSystem(Contexts contexts)
    {
        _game = contexts.game;
        _backEnd = contexts.backEnd;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead, GameMatcher.Finished));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
    }

    /// <summary>Seconds <paramref name="car"/> has been off the road; 0 while it is on it.</summary>
    public float OffRoadTime(GameEntity car) => _away.TryGetValue(car, out var time) ? time : 0f;

    /// <summary>Whether a car at <paramref name="position"/> is beyond the road's edge or below the road, on a track.</summary>
    public static bool IsOffRoad(BackEndContext backEnd, Vector3 position)
    {
        if (Track(backEnd) is not { } waypoints)
            return false;
        var (fallen, away) = Check(waypoints, position);
        return fallen || away;
    }

    /// <summary>Whether a car turned as <paramref name="car"/> is lies on its side or its roof.</summary>
    public static bool IsTippedOver(Transform car) => car.up.Y < TippedUp;

    private static WaypointsController? Track(BackEndContext backEnd) =>
        backEnd.hasWaypointsController && backEnd.waypointsController.Controller is { Waypoints.Count: > 0 } waypoints ? waypoints : null;

    private static (bool Fallen, bool Away) Check(WaypointsController waypoints, Vector3 position)
    {
        var nearest = waypoints.FindClosestWaypoint(position);
        if (nearest.IsShortWay)
        {
            // Near a branch's line a car is on the branch. Farther out it is on the ground beside it, which is no road:
            // where the branch runs close beside the main road after leaving it, that ground lies behind the main
            // road's barrier, and the main road's rule says whether the car is off.
            if (waypoints.DistanceToBranch(position, nearest) <= BranchReach)
                return (position.Y < nearest.Position.Y - FallDepth, false);
            // Looked at square across the main road: the barrier stands where the car is, not where it opens for the
            // branch a little way back.
            if (waypoints.NearestOnMainRoad(position) is { } across)
                return Judge(position, across);
        }
        return Judge(position, nearest.Position);
    }

    private static (bool Fallen, bool Away) Judge(Vector3 position, Vector3 road)
    {
        var flat = new Vector2(position.X - road.X, position.Z - road.Z).LengthSquared();
        return (position.Y < road.Y - FallDepth,
            flat > OffRoadDistance * OffRoadDistance || flat > SurelyOnRoad * SurelyOnRoad && BehindBarrier(position, road));
    }

    /// <summary>Whether the first solid thing between a car at <paramref name="position"/> and the road point
    /// <paramref name="road"/> is a piece of the track's barrier: the car is on its far side.</summary>
    public static bool BehindBarrier(Vector3 position, Vector3 road)
    {
        var from = position + new Vector3(0f, BarrierLookHeight, 0f);
        var to = road + new Vector3(0f, BarrierLookHeight, 0f);
        var direction = to - from;
        var length = direction.Length();
        if (length < 1e-3f)
            return false;
        return Physics.Raycast(from, direction / length, out var hit, length, 1 << VehicleLayers.Obs, QueryTriggerInteraction.Ignore)
               && hit.collider?.gameObject.name == BarrierName;
    }

    public void Execute()
    {
        // Cars wrecked, finished or gone since the last frame are forgotten.
        if (_away.Count > 0)
        {
            _gone.Clear();
            foreach (var car in _away.Keys)
                if (!car.isEnabled || !_cars.ContainsEntity(car))
                    _gone.Add(car);
            foreach (var car in _gone)
                _away.Remove(car);
        }
        if (_cars.count == 0 || _game.isFinishRace)
            return;
        var waypoints = Track(_backEnd);
        var lowestStart = waypoints == null ? LowestArenaStart() : null;
        if (waypoints == null && lowestStart == null)
            return;
        var delta = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (car.GetTransform() is not { } transform)
                continue;
            var position = transform.position;
            bool fallen, away;
            if (waypoints != null)
            {
                (fallen, away) = Check(waypoints, position);
                away |= IsTippedOver(transform);
            }
            else
            {
                fallen = position.Y < lowestStart!.Value - FallDepth;
                away = false;
            }

            if (!fallen && !away)
            {
                _away.Remove(car);
                continue;
            }
            var time = OffRoadTime(car) + delta;
            if (fallen || time >= OffRoadSeconds)
            {
                Debug.Log((fallen ? "fallen out of the world: " : IsTippedOver(transform) ? "tipped over: " : "off the road: ") +
                          transform.gameObject.name + " put back");
                _game.CreateEntity().AddRestoreCar(car);
                _away.Remove(car);
            }
            else
            {
                _away[car] = time;
            }
        }
    }

    private float? LowestArenaStart()
    {
        float? lowest = null;
        foreach (var start in _arenaStarts.GetEntities(_startBuffer))
        {
            if (start.arenaStart.t is { } t && (lowest == null || t.position.Y < lowest))
                lowest = t.position.Y;
        }
        return lowest;
    }
}
