using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>Smooth curves through control points, sampled into polylines for ribbons, lines and paths.</summary>
public static class Curves
{
    /// <summary>The centripetal-free (uniform) Catmull-Rom point between p1 and p2 at t in 0..1.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// Samples a Catmull-Rom curve through every control point so that samples lie about <paramref name="spacing"/>
    /// apart; an open curve starts at the first point and ends at the last.
    /// </summary>
    public static Vector3[] SampleCatmullRom(ReadOnlySpan<Vector3> controls, float spacing, bool closed)
    {
        var n = controls.Length;
        if (n < 2) return controls.ToArray();
        spacing = MathF.Max(0.01f, spacing);
        var result = new List<Vector3>();
        var segments = closed ? n : n - 1;
        for (var s = 0; s < segments; s++)
        {
            var p0 = controls[closed ? (s - 1 + n) % n : Math.Max(0, s - 1)];
            var p1 = controls[s];
            var p2 = controls[(s + 1) % n];
            var p3 = controls[closed ? (s + 2) % n : Math.Min(n - 1, s + 2)];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / spacing));
            for (var k = 0; k < steps; k++) result.Add(CatmullRom(p0, p1, p2, p3, (float)k / steps));
        }
        if (!closed) result.Add(controls[n - 1]);
        return [.. result];
    }
}
