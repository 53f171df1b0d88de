using System.Collections;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Driving;
using Quillo.Features.Hud;

namespace Quillo.Shared.Track;

/// <summary>
/// Gives every car its race bookkeeping as it becomes a vehicle: lap, track position, its position widget on the
/// HUD, and for enemies the first waypoint. An enemy that joins late is put on the waypoint chain at the right
/// place of the lap.
/// </summary>
public sealed class VehicleRaceSetSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public VehicleRaceSetSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Vehicle.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // A drag race's obstacle cars only drive at the player: no lap, no place on the track, no waypoints.
            if (car.isVehicleSuicide)
            {
                car.ReplaceMovingSide(0f);
                continue;
            }
            var lap = car.hasNeedStartLap ? car.needStartLap.carStartLap : 1;
            car.ReplaceLap(lap);
            car.ReplaceMovingSide(0f);
            car.ReplaceCarPosition(0f, -1, lap);

            if (car.isPlayer && Engine.Engine.CurrentOrNull != null &&
                EngineObject.FindObjectOfType<HUDPlayerStat>(includeInactive: true)?.position is { } position)
                car.AddPositionListeners(position);
            if (car.isEnemyVehicle && car.hasHealthListener && car.healthListener.value.Count > 0 &&
                car.healthListener.value[0] is HUDHealthPosition { positionCar: { } badge })
                car.AddEnemyPositionListeners(badge);

            if (!car.isEnemyVehicle || !_contexts.backEnd.hasWaypointsController)
                continue;
            var controller = _contexts.backEnd.waypointsController.Controller;
            if (controller == null || controller.Waypoints.Count == 0)
                continue;
            var first = car.hasStartingDirectionOfMovement && car.startingDirectionOfMovement.direction == Direction.forwardRight
                ? 1
                : 0;
            var waypoint = controller.FindWaypointByID(Math.Min(first, controller.Waypoints.Count - 1));
            car.ReplaceWaypoint(null, waypoint);
            car.ReplaceDistanceChecker(waypoint.Distance, 0f);
            car.ReplaceDistanceToPlayer(0f);
            if (car.hasActivedEnemiesDistance)
                Engine.Engine.Current.StartCoroutine(FindStartPoint(car, controller));
        }
    }

    private IEnumerator FindStartPoint(GameEntity car, WaypointsController controller)
    {
        // One frame first, so that the tracker has measured the car.
        yield return null;
        if (!car.isEnabled || !car.hasCarPosition || !car.hasGameObj || car.gameObj.goTransform == null ||
            !_contexts.backEnd.hasTrack || _contexts.backEnd.track.track == null)
            yield break;
        var full = _contexts.backEnd.track.track.FullDistance;
        var transform = car.gameObj.goTransform;
        var chosen = ChooseStartWaypoint(controller, car.carPosition.position, full, transform.position,
            transform.forward, out var withinLap);
        if (chosen == null)
        {
            Debug.LogError("The required waypoint was not found. The nearest one will be given.");
            chosen = controller.FindClosestWaypoint(transform.position);
        }
        car.ReplaceDistanceChecker(chosen.Distance + (car.carPosition.position - withinLap), car.distanceChecker.time);
        car.ReplaceWaypoint(null, chosen);
    }

    /// <summary>
    /// The nearest waypoint ahead within 60° of the heading, trading up to 2500 m² of squared distance for a better
    /// aligned one; null when none lies ahead of the car's distance in the lap.
    /// </summary>
    public static Waypoint? ChooseStartWaypoint(WaypointsController controller, float position, float fullDistance,
        Vector3 carPosition, Vector3 forward, out float withinLap)
    {
        var p = position;
        if (fullDistance > 0f)
            while (p >= fullDistance)
                p -= fullDistance;
        withinLap = p;

        Waypoint? best = null;
        var bestC = 0.5f;
        var bestQ = float.MaxValue;
        foreach (var w in controller.Waypoints)
        {
            if (w.Distance <= p)
                continue;
            var d = (w.Position - carPosition).Normalized();
            var c = Vector3.Dot(forward, d);
            var q = (w.Position - carPosition).LengthSquared();
            if ((c >= 0.5f && q <= bestQ) || (c > bestC && q - 2500f <= bestQ))
            {
                best = w;
                bestC = c;
                bestQ = q;
            }
        }
        return best;
    }
}
