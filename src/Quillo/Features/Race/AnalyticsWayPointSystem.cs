/*
 * Logs a heat-map event for each waypoint the player's car passes. Execute first looks for a
 * usable circuit, then compares the car's distance along it with the next expected waypoint, and
 * when the race finishes reports those still lying before the finish line. Both checks go through
 * Pass, which logs and then moves _index and _lap on, so these two fields hold the next waypoint
 * to report.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Analytics;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Driving;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Race;

/// <summary>
/// The heat map of a level: an event each time the player's car passes a waypoint of the track, lap by lap, up to the
/// finish (the waypoints between the last pass and the finish line are reported when the race ends).
/// </summary>
public sealed class AnalyticsWayPointSystem : IExecuteSystem
{
    public const string EVENT = "Heat_Map";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _waypointTracker;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _finishEntity;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly string _levelStringNumber;
    private WaypointCircuit? _circuit;
    private int _index = -1;
    private int _lap = 1;
    private bool _isPlayerFinished;

    public AnalyticsWayPointSystem(Contexts contexts, int levelNumber, bool isBoss)
    {
        _contexts = contexts;
        _waypointTracker = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WaypointTracker, GameMatcher.Player));
        _playerGroup = contexts.game.GetGroup(GameMatcher.Player);
        _finishEntity = contexts.game.GetGroup(GameMatcher.Finish);
        // The label counts from one while levelNumber counts from zero: 4 gives level_005, or
        // boss_005 for a boss.
        _levelStringNumber = string.Format(CultureInfo.InvariantCulture, isBoss ? "boss_{0:000}" : "level_{0:000}", levelNumber + 1);
    }

    /// <summary>The heat map of the career mission being played, or none outside the career.</summary>
    public static AnalyticsWayPointSystem? ForMainMission(Contexts contexts, QuilloGame game)
    {
        if (!contexts.global.hasMainMission || SCRMainMissionConfig.Of(game) is not { } config)
            return null;
        var id = contexts.global.mainMission.idLevel;
        var missions = config.GetAllCareerMission;
        var index = missions.FindIndex(m => m.idMission == id);
        // The number is the mission's place in the career list, not its id; an id that is not
        // found gives -1, which is raised to 0.
        return new AnalyticsWayPointSystem(contexts, Math.Max(0, index),
            config.GetTypeChapterByIdCareerMission(id) == SCRMainMissionConfig.ETypeChapter.bossChapter);
    }

    public void Execute()
    {
        if (_isPlayerFinished)
            return;
        if (_circuit is null)
        {
            foreach (var entity in _waypointTracker.GetEntities(_buffer))
            {
                if (entity.waypointTracker.tracker?.circuit is { } circuit)
                    _circuit = circuit;
            }
            if (_circuit is null || _circuit.distances.Length == 0 || _circuit.Waypoints.Length == 0)
            {
                // An empty circuit is dropped again, so the search repeats on the next call.
                _circuit = null;
                return;
            }
            // Waypoint 0 is skipped on the first lap only; later laps begin with it.
            _index = 1;
        }
        var player = _playerGroup.GetSingleEntity();
        if (player is { hasGameObj: true } && player.gameObj.goTransform is { } body)
        {
            var distance = _circuit.GetRoutedDistance(body.position);
            // Near the end of the loop the distance is still high while a low waypoint is
            // expected. With distances 0, 100, 200 and 300, a car at 290 waiting for waypoint 0 or
            // 1 is beyond 200 and ignored; otherwise it would pass them at once.
            var behindStart = _index <= 1 && _circuit.distances.Length > 1 && distance > _circuit.distances[^2];
            if (distance >= 0f && !behindStart && _index < _circuit.distances.Length && distance >= _circuit.distances[_index])
                Pass();
        }
        if (_contexts.game.isFinishRace)
        {
            // Set before the finish is looked up, so this closing step runs once even if no finish
            // is found.
            _isPlayerFinished = true;
            var finish = _finishEntity.GetSingleEntity();
            if (finish is not { hasFinish: true })
                return;
            // The finish is compared with the distance over all laps: on lap 2 of a 1000-long
            // circuit, a waypoint at 300 is reported only if the finish lies beyond 1300.
            var end = finish.finish.position.Y;
            // Bounded: a finish line further than the laps to drive cannot run on for ever.
            for (var guard = 0; guard < 10_000 && _index < _circuit.distances.Length
                 && end > _circuit.distances[_index] + _circuit.FullDistance * (_lap - 1); guard++)
                Pass();
        }
    }

    private void Pass()
    {
        var waypoints = _circuit!.Waypoints;
        var name = _index < waypoints.Length && waypoints[_index] is { } point ? point.gameObject.name : _index.ToString(CultureInfo.InvariantCulture);
        RaceAnalytics.Current.LogEvent(EVENT, _levelStringNumber, string.Format(CultureInfo.InvariantCulture, "lap_{0}_{1}", _lap, name));
        _index++;
        if (_index >= waypoints.Length || _index >= _circuit.distances.Length)
        {
            _index = 0;
            _lap++;
        }
    }
}
