using System.Numerics;
using Quillo.Shared.Track;

namespace Quillo.Features.Levels;

/// <summary>
/// The road's line worked out from a level's control points: the circuit points the race code follows (evenly
/// spaced along a smooth closed curve through the control points), the road width and banking at each, and
/// positions along the loop on the same curve the track circuit draws through its points.
/// </summary>
public sealed class LevelRoute
{
    private readonly Vector3[] _points;
    private readonly float[] _widths;
    private readonly float[] _banks;
    private readonly float[] _distances;

    private LevelRoute(Vector3[] points, float[] widths, float[] banks)
    {
        _points = points;
        _widths = widths;
        _banks = banks;
        _distances = new float[points.Length + 1];
        for (var k = 0; k < points.Length; k++)
            _distances[k + 1] = _distances[k] + Vector3.Distance(points[k], points[(k + 1) % points.Length]);
    }

    /// <summary>The circuit points, in driving order; the loop closes from the last back to the first.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _distances[^1];

    /// <summary>Lays out the circuit points of a level; it needs at least three control points.</summary>
    public static LevelRoute From(LevelData level)
    {
        var controls = level.points;
        var n = controls.Count;
        // Dense samples of the control curve, with width and bank carried along, then even spacing by arc length.
        const int perSegment = 24;
        var dense = new List<Vector3>(n * perSegment);
        var denseWidth = new List<float>(n * perSegment);
        var denseBank = new List<float>(n * perSegment);
        for (var s = 0; s < n; s++)
        {
            var p0 = At(controls[(s - 1 + n) % n]);
            var p1 = At(controls[s]);
            var p2 = At(controls[(s + 1) % n]);
            var p3 = At(controls[(s + 2) % n]);
            var w1 = WidthOf(level, controls[s]);
            var w2 = WidthOf(level, controls[(s + 1) % n]);
            for (var k = 0; k < perSegment; k++)
            {
                var t = k / (float)perSegment;
                dense.Add(CatmullRom.Blend(p0, p1, p2, p3, t));
                denseWidth.Add(w1 + (w2 - w1) * t);
                denseBank.Add(controls[s].bank + (controls[(s + 1) % n].bank - controls[s].bank) * t);
            }
        }

        var along = new float[dense.Count + 1];
        for (var i = 0; i < dense.Count; i++)
            along[i + 1] = along[i] + Vector3.Distance(dense[i], dense[(i + 1) % dense.Count]);
        var total = along[^1];
        var count = Math.Max(3, (int)MathF.Round(total / MathF.Max(1f, level.spacing)));
        var points = new Vector3[count];
        var widths = new float[count];
        var banks = new float[count];
        var j = 0;
        for (var k = 0; k < count; k++)
        {
            var d = total * k / count;
            while (j < dense.Count - 1 && along[j + 1] < d)
                j++;
            var span = along[j + 1] - along[j];
            var t = span > 0f ? (d - along[j]) / span : 0f;
            var next = (j + 1) % dense.Count;
            points[k] = Vector3.Lerp(dense[j], dense[next], t);
            widths[k] = denseWidth[j] + (denseWidth[next] - denseWidth[j]) * t;
            banks[k] = denseBank[j] + (denseBank[next] - denseBank[j]) * t;
        }
        return new LevelRoute(points, widths, banks);
    }

    /// <summary>The point <paramref name="distance"/> metres along the loop, on the closed circuit's curve.</summary>
    public Vector3 PositionAt(float distance)
    {
        var (p1, point, t) = Locate(distance);
        var n = _points.Length;
        return CatmullRom.Blend(_points[(point - 2 + n) % n], _points[p1], _points[point % n], _points[(point + 1) % n], t);
    }

    /// <summary>The unit heading of the road at a distance, on the ground plane and in height.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var d = PositionAt(distance + 0.5f) - PositionAt(distance - 0.5f);
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The flat unit vector to the right of the heading (left-handed, y up: heading × up).</summary>
    public Vector3 RightAt(float distance)
    {
        var f = DirectionAt(distance);
        var right = new Vector3(f.Z, 0f, -f.X);
        return right.LengthSquared() > 1e-10f ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    public float WidthAt(float distance)
    {
        var (p1, point, t) = Locate(distance);
        var n = _points.Length;
        return _widths[p1] + (_widths[point % n] - _widths[p1]) * t;
    }

    public float BankAt(float distance)
    {
        var (p1, point, t) = Locate(distance);
        var n = _points.Length;
        return _banks[p1] + (_banks[point % n] - _banks[p1]) * t;
    }

    /// <summary>A place beside the road: <paramref name="offset"/> metres to the right of the centreline.</summary>
    public Vector3 Beside(float distance, float offset) => PositionAt(distance) + RightAt(distance) * offset;

    /// <summary>Positions every <paramref name="step"/> metres round the loop, starting at distance 0.</summary>
    public (Vector3[] Positions, float[] Distances) Sample(float step)
    {
        var count = Math.Max(3, (int)MathF.Ceiling(Length / step));
        var positions = new Vector3[count];
        var distances = new float[count];
        for (var i = 0; i < count; i++)
        {
            distances[i] = Length * i / count;
            positions[i] = PositionAt(distances[i]);
        }
        return (positions, distances);
    }

    private (int P1, int Point, float T) Locate(float distance)
    {
        var dist = CatmullRom.Repeat(distance, Length);
        var n = _points.Length;
        var point = 0;
        while (point < _distances.Length - 1 && _distances[point] < dist)
            point++;
        var p1 = (point - 1 + n) % n;
        return (p1, point, CatmullRom.InverseLerp(_distances[p1], _distances[point], dist));
    }

    private static Vector3 At(LevelPoint p) => new(p.x, p.y, p.z);

    private static float WidthOf(LevelData level, LevelPoint p) => p.width > 0f ? p.width : level.width;
}
