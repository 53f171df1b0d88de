using System.Numerics;

namespace Quillo.Engine.UI;

/// <summary>
/// The shape of a filled image in the rectangle's normalised space (0..1, y up): a sub-rectangle for the linear
/// fills, a fan around a centre for the radial ones. Radial fills sweep clockwise or not from the origin's
/// direction; the fan's outer points lie on the rectangle's edge, with a point at every corner the sweep passes.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points a radial fan needs: centre, start, four corners, end.</summary>
    public const int MaxFanPoints = 7;

    public static Rect Linear(FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
            return origin == 1 ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount);
        return origin == 1 ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f);
    }

    /// <summary>Writes the fan (centre first) into <paramref name="points"/>; returns the number of points, 0 for nothing to draw.</summary>
    public static int Radial(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        Vector2 centre;
        float start, range;
        origin &= 3;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = origin switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                range = 90f;
                // Clockwise from the edge that runs counter-clockwise of the corner, so the quarter is covered.
                start = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                if (!clockwise) start -= 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                range = 180f;
                start = origin switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                if (!clockwise) start -= 180f;
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                range = 360f;
                start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        var sweep = amount * range;
        var n = 0;
        points[n++] = centre;
        points[n++] = OnEdge(centre, start);

        Span<float> deltas = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i == 1 || i == 2 ? 1f : 0f, i >= 2 ? 1f : 0f);
            var d = corner - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            var delta = Wrap(clockwise ? start - angle : angle - start);
            if (delta <= 1e-4f || delta >= sweep - 1e-4f) continue;
            var at = count++;
            while (at > 0 && deltas[at - 1] > delta)
            {
                deltas[at] = deltas[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            deltas[at] = delta;
            corners[at] = corner;
        }
        for (var i = 0; i < count; i++) points[n++] = corners[i];
        points[n++] = OnEdge(centre, clockwise ? start - sweep : start + sweep);
        return n;
    }

    /// <summary>Whether a normalised point lies inside a fan written by <see cref="Radial"/>.</summary>
    public static bool FanContains(ReadOnlySpan<Vector2> fan, Vector2 point)
    {
        for (var i = 1; i + 1 < fan.Length; i++)
            if (TriangleContains(fan[0], fan[i], fan[i + 1], point)) return true;
        return false;
    }

    private static bool TriangleContains(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from <paramref name="centre"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 OnEdge(Vector2 centre, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        var dx = MathF.Cos(rad);
        var dy = MathF.Sin(rad);
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        var tx = dx > 0f ? (1f - centre.X) / dx : dx < 0f ? -centre.X / dx : float.PositiveInfinity;
        var ty = dy > 0f ? (1f - centre.Y) / dy : dy < 0f ? -centre.Y / dy : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        return new Vector2(Math.Clamp(centre.X + dx * t, 0f, 1f), Math.Clamp(centre.Y + dy * t, 0f, 1f));
    }
}
