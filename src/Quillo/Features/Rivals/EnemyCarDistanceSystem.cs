using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>
/// Moves each enemy's target on to the next waypoint once it is within ten metres of it along the track. Races
/// against the clock or for places send every enemy down the short ways; otherwise only cars behind the player take
/// them.
/// </summary>
public sealed class EnemyCarDistanceSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private bool _useShortWays;

    public EnemyCarDistanceSystem(Contexts contexts)
    {
        _contexts = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DistanceChecker, GameMatcher.WaypointTracker,
            GameMatcher.Waypoint, GameMatcher.EnemyVehicle).NoneOf(GameMatcher.Disabled));
    }

    public bool UseShortWays => _useShortWays;

    public void Initialize() => _useShortWays = RaceSendsAllDownShortWays(_contexts.global);

    /// <summary>Whether the race's task sends every enemy down the short ways: races against the clock or for places.</summary>
    public static bool RaceSendsAllDownShortWays(GlobalContext global) =>
        global.hasMissionAndSave && global.missionAndSave.config is { TaskValues.Count: > 0 } config
        && config.TaskValues[0].task is ETypeTask.FinishTime or ETypeTask.FinishPosition or ETypeTask.TimeElimination
            or ETypeTask.CheckPoint;

    /// <summary>Whether the enemy takes short ways now: in a race that sends every enemy down them, or behind the player.</summary>
    public static bool TakesShortWays(Contexts contexts, GameEntity car) =>
        car.hasDistanceToPlayer && car.distanceToPlayer.distance < 0f || RaceSendsAllDownShortWays(contexts.global);

    public void Execute()
    {
        var backEnd = _contexts.backEnd;
        if (_cars.count == 0 || !backEnd.hasWaypointsController || backEnd.waypointsController.Controller is not { } graph)
            return;
        var circuit = backEnd.hasTrack ? backEnd.track.track : null;
        var lap = circuit?.FullDistance ?? 0f;
        if (lap <= 0f)
            circuit = null;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var current = car.waypoint.Current;
            if (current == null || !car.hasCarPosition)
                continue;
            var checker = car.distanceChecker;
            if (!(checker.distance < car.carPosition.position + 10f))
                continue;
            // A rival that missed the branch it was sent down goes on along the main road it is on.
            if (circuit != null && car.hasTransformObj && RoadAhead.MissedBranch(car.transformObj.pos, car.waypoint.Previous, current, circuit))
            {
                RoadAhead.Aim(car, graph, circuit.GetRoutedDistance(car.transformObj.pos), lap);
                continue;
            }
            var behind = car.hasDistanceToPlayer && car.distanceToPlayer.distance < 0f;
            var next = _useShortWays || behind ? graph.FindNextWaypointWithShortWay(current) : graph.FindNextWaypoint(current);
            var distance = next.Distance;
            if (lap > 0f)
                while (distance < checker.distance)
                    distance += lap;
            checker.distance = distance;
            car.waypoint.Previous = current;
            car.waypoint.Current = next;
        }
    }
}
