using Quillo.Shared.Track;

namespace Quillo.Features.Driving;

/// <summary>The segment search the circuit and the open line share over their running-distance tables.</summary>
internal static class RouteSegments
{
    /// <summary>
    /// Wraps dist into the route (taking the length from the table's last entry while it is still 0) and finds the
    /// segment that holds it: returns the index of its far end, gives its near end and how far along it dist lies.
    /// </summary>
    public static int Locate(float[] distances, int numPoints, ref float length, float dist, out int previous, out float t)
    {
        if (length == 0f)
            length = distances[^1];
        dist = CatmullRom.Repeat(dist, length);
        var point = 0;
        while (point < distances.Length - 1 && distances[point] < dist)
            point++;
        previous = (point - 1 + numPoints) % numPoints;
        t = CatmullRom.InverseLerp(distances[previous], distances[point], dist);
        return point;
    }
}
