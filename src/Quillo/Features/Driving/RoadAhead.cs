using System.Numerics;

namespace Quillo.Features.Driving;

/// <summary>
/// Points a rival that heads for a shortcut's waypoint while it stands on the main road at the main road's next
/// waypoint ahead. Left so, it steered across the barrier between the two roads and stood there nose first until the
/// game moved it again: after it was brought back into the race or put back on the road (both put it on the main
/// road), or when it was squeezed wide at the fork and drove on down the main road.
/// </summary>
public static class RoadAhead
{
    /// <summary>
    /// <see cref="Aim"/>s <paramref name="car"/>, just put down on the main road, when it still heads for a shortcut's
    /// waypoint; a car heading for a main-road waypoint keeps it.
    /// </summary>
    public static void AimOffBranch(GameEntity car, WaypointsController graph, float withinLap, float lapLength)
    {
        if (car.hasWaypoint && car.waypoint.Current is { IsShortWay: true })
            Aim(car, graph, withinLap, lapLength);
    }

    /// <summary>
    /// Aims <paramref name="car"/>, now <paramref name="withinLap"/> metres into a lap of <paramref name="lapLength"/>,
    /// at the next main-road waypoint, with the distance at which it moves on to the one after that.
    /// </summary>
    public static void Aim(GameEntity car, WaypointsController graph, float withinLap, float lapLength)
    {
        if (!car.hasWaypoint || !car.hasDistanceChecker || !car.hasCarPosition || lapLength <= 0f)
            return;
        var next = graph.NextOnRoadAfter(withinLap);
        if (next == null)
            return;
        // The car's race distance at its new spot: its stored one moved the shorter way round the lap to withinLap.
        var stored = car.carPosition.position;
        var shift = Wrap(withinLap - Wrap(stored, lapLength) + lapLength * 0.5f, lapLength) - lapLength * 0.5f;
        var ahead = Wrap(next.Distance - withinLap, lapLength);
        car.ReplaceDistanceChecker(stored + shift + ahead, car.distanceChecker.time);
        car.waypoint.Previous = car.waypoint.Current;
        car.waypoint.Current = next;
    }

    /// <summary>
    /// How much nearer the main road's middle than the branch's line a rival sent down a branch must be to count as
    /// having missed it, and how far from the branch's line at least, metres.
    /// </summary>
    public const float MissedBy = 10f;
    public const float OffBranch = 15f;

    /// <summary>
    /// Whether a rival at <paramref name="position"/>, having just passed <paramref name="current"/> on a branch it was
    /// sent down from <paramref name="previous"/>, is on the main road instead: squeezed wide at the fork, it drove on
    /// down the main road while its targets went on round the branch on the far side of the barrier.
    /// </summary>
    public static bool MissedBranch(Vector3 position, Waypoint? previous, Waypoint current, WaypointCircuit circuit)
    {
        if (!current.IsShortWay)
            return false;
        var from = previous?.Position ?? current.Position;
        var toBranch = DistanceToSegment(Flat(position), Flat(from), Flat(current.Position));
        var toRoad = Vector2.Distance(Flat(position), Flat(circuit.GetRoutePosition(circuit.GetRoutedDistance(position))));
        return toBranch > OffBranch && toBranch > toRoad + MissedBy;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    internal static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Wrap(float value, float length) => value - length * MathF.Floor(value / length);
}
