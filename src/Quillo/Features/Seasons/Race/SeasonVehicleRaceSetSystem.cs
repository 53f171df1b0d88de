/*
 * Reacts once to each car that gains the Vehicle component and sets up what the race needs to
 * follow it. Execute looks up the day's task, the HUD and the waypoints once per batch, then goes
 * through the new cars. Two jobs are finished later by coroutines: SetStartPoint corrects a
 * rival's waypoint after one frame, and AddToTable gives a car its table row after
 * TableDelayFrames. The car's player or rival flag, start lap and health listener must be in place
 * before this runs, because they are read only here.
 */
using Quillo.Features.Seasons;
using System.Collections;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Hud;
using Quillo.Features.Race;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Gives every season car its race bookkeeping as it becomes a vehicle: lap, track position, its HUD place and,
/// for rivals, the waypoint to drive to. On days ranked by a table (eliminations, checkpoints) every car gets its
/// row in the racer table, which is then kept sorted by the day's rule.
/// </summary>
public sealed class SeasonVehicleRaceSetSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Frames before a car joins the table, so the ranking has given it a place.</summary>
    public const int TableDelayFrames = 3;

    private readonly Contexts _contexts;
    /// <summary>
    /// Cars can arrive in several batches; this keeps a second sorter from being added to the
    /// gameplay list.
    /// </summary>
    private bool _sorterAdded;

    public SeasonVehicleRaceSetSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vehicle.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>Whether the day shows places beside the cars: not on kill or checkpoint days.</summary>
    public static bool ShowsPositions(ETypeGlobalTask? task) => task is not (ETypeGlobalTask.KillEnemy or ETypeGlobalTask.CheckPoint);

    /// <summary>Whether the day shows the racer table: on elimination and checkpoint days.</summary>
    public static bool ShowsTable(ETypeGlobalTask? task) =>
        task is ETypeGlobalTask.TimeElimination or ETypeGlobalTask.EliminationLap or ETypeGlobalTask.CheckPoint;

    protected override void Execute(List<GameEntity> entities)
    {
        // With no season task this is null, which ShowsPositions answers with true and ShowsTable
        // with false.
        var task = SeasonDay.Task(_contexts.game)?.task;
        var positions = ShowsPositions(task);
        var table = ShowsTable(task);
        var stat = GameEngine.CurrentOrNull != null ? EngineObject.FindObjectOfType<HUDPlayerStat>(includeInactive: true) : null;
        var controller = _contexts.backEnd.hasWaypointsController ? _contexts.backEnd.waypointsController.Controller : null;
        // A day that ranks no places shows none in the status box either.
        if (GameEngine.CurrentOrNull != null && EngineObject.FindObjectOfType<HUDPosition>(includeInactive: true) is { } place)
            place.Show(positions);

        foreach (var car in entities)
        {
            // A car without its own start lap begins on lap 1.
            var lap = car.hasNeedStartLap ? car.needStartLap.carStartLap : 1;
            car.ReplaceLap(lap);
            car.ReplaceMovingSide(0f);
            car.ReplaceCarPosition(0f, -1, lap);

            // The player's place widget is either hooked to the car or switched off, so it never
            // stays visible without a source on days that rank no places.
            if (car.isPlayer && stat?.position is { } widget)
            {
                if (positions)
                    car.AddPositionListeners(widget);
                else
                    widget.gameObject.SetActive(false);
            }
            if (car.isEnemyVehicle)
            {
                // Only the first health listener is looked at. If it is not a HUDHealthPosition
                // with a badge, the rival simply gets no place listener.
                if (positions && car.hasHealthListener && car.healthListener.value.Count > 0 &&
                    car.healthListener.value[0] is HUDHealthPosition { positionCar: { } badge })
                    car.AddEnemyPositionListeners(badge);
                if (controller != null && controller.Waypoints.Count > 0)
                {
                    var first = car.hasStartingDirectionOfMovement && car.startingDirectionOfMovement.direction == Direction.forwardRight ? 1 : 0;
                    // The clamp covers a track with a single waypoint: a forwardRight car asks for
                    // 1, and Min(1, 0) gives 0.
                    var waypoint = controller.FindWaypointByID(Math.Min(first, controller.Waypoints.Count - 1));
                    car.ReplaceWaypoint(null, waypoint);
                    car.ReplaceDistanceChecker(waypoint.Distance, 0f);
                    car.ReplaceDistanceToPlayer(0f);
                    // The waypoint set above is provisional for these cars; the coroutine replaces
                    // it a frame later with one chosen from the car's position on the track.
                    if (car.hasActivedEnemiesDistance)
                        GameEngine.Current.StartCoroutine(SetStartPoint(car, controller));
                }
            }
            if (table && stat?.TableOfRacers is { } racers)
                GameEngine.Current.StartCoroutine(AddToTable(car, racers));
        }

        if (table && stat?.TableOfRacers is { } shown)
        {
            // The table is shown at once, while its rows follow a few frames later from the
            // coroutines.
            shown.Active = true;
            AddSorter(task);
        }
    }

    private void AddSorter(ETypeGlobalTask? task)
    {
        // Leaving without a gameplay list does not set the flag, so the next batch of cars tries
        // again.
        if (_sorterAdded || RaceController.Instance?.gamePlaySystems is not { } gameplay)
            return;
        _sorterAdded = true;
        if (task == ETypeGlobalTask.CheckPoint)
            gameplay.Add(new SortTableMembersByCheckpointsNumberSystem(_contexts));
        else
            gameplay.Add(new SortTableMembersByPositionSystem(_contexts));
    }

    private IEnumerator SetStartPoint(GameEntity car, WaypointsController controller)
    {
        yield return null;
        // A frame has passed, so everything the choice depends on is checked again. If any of it
        // is gone, the car keeps its provisional waypoint.
        if (!car.isEnabled || !car.hasCarPosition || car.GetTransform() is not { } transform ||
            !_contexts.backEnd.hasTrack || _contexts.backEnd.track.track is not { } track)
            yield break;
        var chosen = VehicleRaceSetSystem.ChooseStartWaypoint(controller, car.carPosition.position, track.FullDistance,
            transform.position, transform.forward, out var withinLap);
        if (chosen == null)
        {
            Debug.LogError("The required waypoint was not found. The nearest one will be given.");
            chosen = controller.FindClosestWaypoint(transform.position);
        }
        // The part of the car's position outside withinLap is added to the waypoint's distance.
        // With position 2300, withinLap 300 and a waypoint at 350 the checker gets 2350.
        car.distanceChecker.distance = chosen.Distance + (car.carPosition.position - withinLap);
        car.ReplaceWaypoint(null, chosen);
    }

    private static IEnumerator AddToTable(GameEntity car, HUDTableOfRacersController table)
    {
        for (var i = 0; i < TableDelayFrames; i++)
            yield return null;
        // The car or the table may have gone during the wait. GetNewItem is asked last, so no row
        // is taken for a car that is no longer there.
        if (!car.isEnabled || EngineObject.IsAlive(table) == false || table.GetNewItem() is not { } row)
            yield break;
        // A car still without a place enters with 0, and one without player data with a null name.
        row.Initialize(car.hasPosition ? car.position.position : 0, car.hasPlayerData ? car.playerData.name : null, car.isPlayer);
        car.ReplaceTableMember(0);
        car.AddTableMemberListener(row);
        car.AddEliminatedListener(row);
        table.RefreshTable();
    }
}
