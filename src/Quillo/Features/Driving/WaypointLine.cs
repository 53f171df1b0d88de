/*
 * Caches the point positions and their running distances once, in Init, then answers position
 * queries by locating the segment that holds a distance and blending within it. Points moved
 * afterwards change the positions only after another Init, while GetPaths and GetRotationItem read
 * the live objects.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>An open line through point objects, for scripted moves: positions along it and the points' rotations.</summary>
public class WaypointLine : Behaviour
{
    public WaypointList waypointList = new();
    public bool smoothRoute = true;
    public int numPoints;
    public Vector3[] points = [];
    public float[] distances = [];
    public float editorVisualisationSubsteps = 100f;
    public float Length;

    public Transform?[] Waypoints => waypointList.items;

    public float[] GetFullPatch => distances;

    /// <summary>The line's length: the last cached distance, −1 before the line was set up.</summary>
    public float FullDistance => distances.Length == 0 ? -1f : distances[^1];

    public Vector3[] GetPaths => waypointList.LivePositions();

    protected override void Awake()
    {
        if (Waypoints.Length > 1)
            Init();
    }

    public void Init()
    {
        var items = Waypoints;
        var n = items.Length;
        points = new Vector3[n];
        distances = new float[n];
        var total = 0f;
        for (var k = 0; k < n; k++)
        {
            var a = items[k];
            if (a == null)
                continue;
            points[k] = a.position;
            distances[k] = total;
            // The last point has no successor, so the line stays open: gaps of 10 m and 15 m give
            // distances 0, 10 and 25.
            var b = k + 1 < n ? items[k + 1] : null;
            if (b != null)
                total += Vector3.Distance(a.position, b.position);
        }
        numPoints = n;
        // Clears the length kept from an earlier table, which Locate receives by reference.
        Length = 0f;
    }

    public Vector3 GetRoutePosition(float dist)
    {
        var point = RouteSegments.Locate(distances, numPoints, ref Length, dist, out var p1, out var t);
        if (!smoothRoute)
            return Vector3.Lerp(points[p1], points[point], t);
        var p3 = point + 1 < numPoints ? point + 1 : point;
        // The near point is passed twice, so the curve leaves it heading straight for the far one;
        // at the line's end the far point likewise repeats as the last control point.
        return CatmullRom.Blend(points[p1], points[p1], points[point % numPoints], points[p3], t);
    }

    /// <summary>
    /// An index out of range or a missing point gives the identity rotation.
    /// </summary>
    public Quaternion GetRotationItem(int index) =>
        index >= 0 && index < Waypoints.Length && Waypoints[index] != null ? Waypoints[index]!.rotation : Quaternion.Identity;
}
