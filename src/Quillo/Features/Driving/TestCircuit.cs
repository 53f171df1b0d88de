using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>
/// A closed loop of flat road for driving tests: two straights joined by half circles, laid as box colliders on the
/// ground layer with their tops at y = 0 and nothing beside them. The centre line runs clockwise seen from above
/// (the first straight heads along +z, the turns go right).
/// </summary>
public sealed class TestCircuit
{
    private readonly Vector3[] _points;
    private readonly float[] _distance;

    private TestCircuit(Vector3[] points, float width)
    {
        _points = points;
        Width = width;
        _distance = new float[points.Length + 1];
        for (var i = 0; i < points.Length; i++)
            _distance[i + 1] = _distance[i] + Vector3.Distance(points[i], points[(i + 1) % points.Length]);
    }

    public float Width { get; }

    public float Length => _distance[^1];

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Where a car starts: the middle of the first straight's beginning, heading along it.</summary>
    public Vector3 StartPosition => _points[0];

    public Quaternion StartRotation => QuaternionExt.LookRotation(_points[1] - _points[0]);

    /// <summary>Lays the road: straights of <paramref name="straight"/> metres, turns of <paramref name="radius"/>.</summary>
    public static TestCircuit Build(float straight = 120f, float radius = 40f, float width = 14f, float step = 4f)
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        var points = new List<Vector3>();
        var half = straight * 0.5f;
        // Right-hand loop: up the straight at x = 0, turn right round the centre at x = radius.
        AddStraight(points, new Vector3(0f, 0f, -half), new Vector3(0f, 0f, half), step);
        AddTurn(points, new Vector3(radius, 0f, half), radius, 180f, 0f, step);
        AddStraight(points, new Vector3(2f * radius, 0f, half), new Vector3(2f * radius, 0f, -half), step);
        AddTurn(points, new Vector3(radius, 0f, -half), radius, 0f, -180f, step);
        var circuit = new TestCircuit(points.ToArray(), width);
        circuit.LayRoad();
        return circuit;
    }

    /// <summary>The nearest point of the centre line to <paramref name="position"/> (on the ground plane) and its distance along the loop.</summary>
    public float Project(Vector3 position, out float offset)
    {
        var best = float.MaxValue;
        var along = 0f;
        var flat = new Vector2(position.X, position.Z);
        for (var i = 0; i < _points.Length; i++)
        {
            var a = new Vector2(_points[i].X, _points[i].Z);
            var next = _points[(i + 1) % _points.Length];
            var b = new Vector2(next.X, next.Z);
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(flat - a, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector2.DistanceSquared(flat, a + ab * t);
            if (d < best)
            {
                best = d;
                along = _distance[i] + (_distance[i + 1] - _distance[i]) * t;
            }
        }
        offset = MathF.Sqrt(best);
        return along;
    }

    /// <summary>The centre-line point <paramref name="distance"/> metres along the loop (wrapping).</summary>
    public Vector3 PointAt(float distance)
    {
        var d = Mathf.Repeat(distance, Length);
        var i = 0;
        while (i < _points.Length - 1 && _distance[i + 1] < d)
            i++;
        var span = _distance[i + 1] - _distance[i];
        var t = span > 0f ? (d - _distance[i]) / span : 0f;
        return Vector3.Lerp(_points[i], _points[(i + 1) % _points.Length], t);
    }

    private void LayRoad()
    {
        var root = new SceneObject("TestCircuit") { layer = VehicleLayers.Ground };
        for (var i = 0; i < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % _points.Length];
            var piece = new SceneObject("Road" + i) { layer = VehicleLayers.Ground, isStatic = true };
            piece.transform.SetParent(root.transform, false);
            piece.transform.SetPositionAndRotation((a + b) * 0.5f - new Vector3(0f, 0.5f, 0f), QuaternionExt.LookRotation(b - a));
            var box = piece.AddComponent<BoxCollider>();
            // A little longer than the piece, so the joints of the turns leave no seams.
            box.size = new Vector3(Width, 1f, Vector3.Distance(a, b) + 1f);
        }
    }

    private static void AddStraight(List<Vector3> points, Vector3 from, Vector3 to, float step)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / step));
        for (var i = 0; i < count; i++)
            points.Add(Vector3.Lerp(from, to, i / (float)count));
    }

    private static void AddTurn(List<Vector3> points, Vector3 centre, float radius, float fromDegrees, float toDegrees, float step)
    {
        var sweep = MathF.Abs(toDegrees - fromDegrees) * Mathf.Deg2Rad * radius;
        var count = Math.Max(2, (int)MathF.Ceiling(sweep / step));
        for (var i = 0; i < count; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * (i / (float)count)) * Mathf.Deg2Rad;
            points.Add(centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius));
        }
    }
}
