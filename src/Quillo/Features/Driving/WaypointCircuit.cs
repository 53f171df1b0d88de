using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>
/// The route of a race track through its point objects: a distance along it gives a position and heading on a
/// smooth curve, and a world position gives back its distance along the route. The point positions are cached when
/// the circuit is set up; later moves of the point objects are not seen.
/// </summary>
public sealed class WaypointCircuit : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool circular, bool smoothRoute)
    {
        this.circular = circular;
        this.smoothRoute = smoothRoute;
    }

    public WaypointList waypointList = new();
    public bool smoothRoute = true;
    public int numPoints;
    public Vector3[] points = [];
    public float[] distances = [];
    public KdTreeVector kdTree = new(true);
    public float editorVisualisationSubsteps = 100f;

    /// <summary>Route length in metres, taken from the distances at the first position query.</summary>
    public float Length;

    public int p0n, p1n, p2n, p3n;
    public float i;
    public Vector3 P0, P1, P2, P3;
    private Vector3 _minusOperation;
    private Vector3 _progressPointPos;

    /// <summary>Whether the control points wrap round the ends, as a closed loop needs.</summary>
    public bool circular;

    public Transform?[] Waypoints => waypointList.items;

    public float FullDistance => Length;

    /// <summary>The distance table: entry k is the distance of cached point k, the last the full loop.</summary>
    public float[] GetFullPatch => distances;

    /// <summary>The live positions of the point objects, missing ones skipped.</summary>
    public Vector3[] GetPaths => waypointList.LivePositions();

    protected override void Awake()
    {
        if (Waypoints.Length > 1)
            CachePositionsAndDistances();
    }

    /// <summary>Caches the point positions and the running distances, and indexes the points on the ground plane.</summary>
    public void CachePositionsAndDistances()
    {
        var items = Waypoints;
        var n = items.Length;
        points = new Vector3[n + 1];
        distances = new float[n + 1];
        var total = 0f;
        for (var k = 0; k <= n; k++)
        {
            var a = items[k % n];
            var b = items[(k + 1) % n];
            if (a == null || b == null)
                continue;
            points[k] = a.position;
            distances[k] = total;
            total += Vector3.Distance(a.position, b.position);
        }
        numPoints = n;
        Length = 0f;
        kdTree = new KdTreeVector(true);
        kdTree.AddAll(points);
    }

    public Vector3 GetRoutePosition(float dist)
    {
        var point = Locate(dist);
        if (!smoothRoute)
            return Vector3.Lerp(points[p1n], points[point], i);

        if (circular)
        {
            p0n = (point - 2 + numPoints) % numPoints;
            p2n = point % numPoints;
            p3n = (point + 1) % numPoints;
        }
        else
        {
            // The previous point stands in for the one before it, so the curve leaves p1 heading at p2.
            p0n = p1n;
            p2n = point % numPoints;
            p3n = point + 1 < points.Length ? point + 1 : point;
        }

        P0 = points[p0n];
        P1 = points[p1n];
        P2 = points[p2n];
        P3 = points[p3n];
        return CatmullRom.Blend(P0, P1, P2, P3, i);
    }

    public Vector3 GetRoutePositionNotSmoot(float dist)
    {
        var point = Locate(dist);
        return Vector3.Lerp(points[p1n], points[point], i);
    }

    public RoutePoint GetRoutePoint(float dist)
    {
        var position = GetRoutePosition(dist);
        _minusOperation = GetRoutePosition(dist + 0.1f) - position;
        return new RoutePoint(position, _minusOperation.Normalized());
    }

    /// <summary>The straight-segment point, with the 0.1 m step itself as its direction (not normalised).</summary>
    public RoutePoint GetRoutePointNotSmmot(float dist)
    {
        var position = GetRoutePositionNotSmoot(dist);
        _minusOperation = GetRoutePositionNotSmoot(dist + 0.1f) - position;
        return new RoutePoint(position, _minusOperation);
    }

    /// <summary>
    /// The distance of the cached point nearest to <paramref name="position"/> on the ground plane, and the route
    /// direction on the side of it the position lies.
    /// </summary>
    public float FindNearestDistance(Vector3 position, out Vector3 needDirection, bool projectToY = false)
    {
        var k = kdTree.FindCloseIndex(position);
        if (k == 0)
        {
            needDirection = GetRoutePoint(distances[0]).direction;
            return distances[0];
        }
        var a = points[k];
        var b = points[k - 1];
        var s = Vector3.Dot(position - a, (a - b).Normalized());
        needDirection = GetRoutePoint(s < 0f ? distances[k - 1] : distances[k]).direction;
        return distances[k];
    }

    /// <summary>
    /// The distance along the route of a world position: signed, not wrapped, so just behind the start it is a little
    /// below 0 and just past the end a little above the length.
    /// </summary>
    public float GetRoutedDistance(Vector3 pos)
    {
        var nearest = FindNearestDistance(pos, out var direction);
        var d = Math.Clamp(nearest, 0f, MathF.Max(0f, Length - 0.1f));
        direction = direction.Normalized();
        _progressPointPos = GetRoutePoint(d).position;
        return d + Vector3.Dot(pos - _progressPointPos, direction);
    }

    // Finds the segment that holds dist: sets p1n and i and returns the index of its far end.
    private int Locate(float dist)
    {
        var point = RouteSegments.Locate(distances, numPoints, ref Length, dist, out p1n, out i);
        p2n = point;
        return point;
    }
}
