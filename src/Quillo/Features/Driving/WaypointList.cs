using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>The ordered point objects of a route.</summary>
public sealed class WaypointList
{
    public Transform?[] items = [];

    /// <summary>The live positions of the point objects, missing ones skipped.</summary>
    public Vector3[] LivePositions()
    {
        var list = new List<Vector3>(items.Length);
        foreach (var t in items)
            if (t != null)
                list.Add(t.position);
        return list.ToArray();
    }
}
