/*
 * Builds a terrain mesh of countSegments + 1 rows laid across a cubic Bézier ridge. An edit reads
 * the columns of the current mesh with SetOffsetsBefore, may add or remove side columns in that
 * list, and hands it to GenerateMesh, which recomputes the ridge and puts the offsets back on it;
 * SetMeshCollider then passes the result on. SetOffsetsBefore has to run before InitPoints or
 * GenerateMesh replaces _points, since it subtracts the ridge the mesh was built on.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Track;

/// <summary>
/// A piece of terrain along a cubic Bézier ridge: a flat road band across z, with free-form side columns on both
/// sides carried between edits as offsets from the ridge points. Pieces are laid along the world x axis; the
/// control points are offsets from the node that do not turn with it.
/// </summary>
public sealed class GroundHillNode : Behaviour
{
    public Vector3 p1 = new(30f, 0f, 0f);
    public Vector3 p2 = new(60f, 0f, 0f);
    public Vector3 p3 = new(90f, 0f, 0f);
    public int countSegments = 2;
    public float widthGround = 10f;
    /// <summary>
    /// Ridge points in world space, one per mesh row; SetOffsetsBefore takes the number of rows
    /// from here.
    /// </summary>
    public Vector3[] _points = [];
    public int _countRightSegments;
    public int _countLeftSegments;
    public Vector3[] _needVertices = [];

    public int CountRightSegments => _countRightSegments;
    public int CountLeftSegments => _countLeftSegments;
    /// <summary>
    /// A row runs right columns, two road edges, left columns: 2 right and 3 left make 7, with the
    /// road edges at 2 and 3.
    /// </summary>
    public int SegmentVerticeCount => _countRightSegments + _countLeftSegments + 2;

    private Mesh? CurrentMesh => GetComponent<MeshFilter>()?.sharedMesh;

    public void SetMesh() { }

    public void InitPoints() => _points = MakePoints(countSegments);

    private Vector3[] MakePoints(int n)
    {
        var p0 = transform.position;
        var b1 = p0 + p1;
        var b2 = p0 + p2;
        var b3 = p0 + p3;
        var dx = MathF.Abs(b3.X - p0.X);
        var points = new Vector3[n + 1];
        for (var i = 0; i <= n; i++)
        {
            // dx cancels out, so t moves in equal steps: n = 2 gives 0, 0.5 and 1. The ends must
            // still differ in x, because t divides by dx.
            var t = dx / n * i / dx;
            var u = 1f - t;
            points[i] = u * u * u * p0 + 3f * u * u * t * b1 + 3f * u * t * t * b2 + t * t * t * b3;
        }
        return points;
    }

    /// <summary>
    /// The side terrain of the current mesh as offsets from its ridge points, resampled onto the new segment count
    /// when that has changed.
    /// </summary>
    public List<List<Vector3>> SetOffsetsBefore(int steps)
    {
        var rows = new List<List<Vector3>>();
        var mesh = CurrentMesh;
        if (mesh == null)
            return rows;
        var position = transform.position;
        var vertices = mesh.vertices;
        for (var i = 0; i < _points.Length; i++)
        {
            // steps must be the row width the mesh was built with, since row i starts at vertex i
            // * steps.
            var row = new List<Vector3>(steps);
            for (var j = 0; j < steps; j++)
                row.Add(vertices[i * steps + j] - _points[i] + position);
            rows.Add(row);
        }
        // With the same number of rows the offsets fit as they are, even if the control points
        // have moved.
        if (countSegments + 1 == _points.Length)
            return rows;

        var old = _points;
        var fresh = MakePoints(countSegments);
        var result = new List<List<Vector3>>(fresh.Length);
        foreach (var point in fresh)
        {
            // Finds the old span around the new point, relying on x growing along the ridge: old x
            // of 0, 45 and 90 and a new x of 30 give k = 1, a = 0, b = 1 and f = 30 / 45, about
            // 0.67.
            var k = Array.FindIndex(old, o => o.X >= point.X);
            // Beyond the last old point the last span is used and f clamps to 1.
            if (k < 0) k = old.Length - 1;
            var a = k == 0 ? 0 : k - 1;
            var b = k == 0 ? 1 : k;
            var f = old[k].X == old[a].X ? 0f : Math.Clamp((point.X - old[a].X) / (old[k].X - old[a].X), 0f, 1f);
            var row = new List<Vector3>(steps);
            for (var j = 0; j < steps; j++)
                row.Add(rows[a][j] + f * (rows[b][j] - rows[a][j]));
            result.Add(row);
        }
        return result;
    }

    /// <summary>
    /// The outermost right vertex of the first row, relative to the node; without right columns it
    /// is the road edge.
    /// </summary>
    public Vector3 GetRightVertice() => CurrentMesh?.vertices[0] ?? Vector3.Zero;

    public Vector3 GetLeftVertice() => CurrentMesh?.vertices[_countRightSegments + _countLeftSegments + 1] ?? Vector3.Zero;

    public void AddRightSegment(List<List<Vector3>> offsets, Vector3 direction)
    {
        // Index 0 is the outermost column on the right, so the new one goes in front, as a copy
        // moved by direction. The list needs a non-empty row for each ridge point.
        for (var row = 0; row <= countSegments; row++)
            offsets[row].Insert(0, offsets[row][0] + direction);
        _countRightSegments++;
    }

    public void AddLeftSegment(List<List<Vector3>> offsets, Vector3 direction)
    {
        for (var row = 0; row <= countSegments; row++)
            offsets[row].Add(offsets[row][^1] + direction);
        _countLeftSegments++;
    }

    public void RemoveRightSegment(List<List<Vector3>> offsets)
    {
        // Stopping at zero keeps the two road edge entries in the rows.
        if (_countRightSegments == 0)
            return;
        foreach (var row in offsets)
            row.RemoveAt(0);
        _countRightSegments--;
    }

    public void RemoveLeftSegment(List<List<Vector3>> offsets)
    {
        if (_countLeftSegments == 0)
            return;
        foreach (var row in offsets)
            row.RemoveAt(row.Count - 1);
        _countLeftSegments--;
    }

    public void GenerateMesh(List<List<Vector3>> offsets)
    {
        _points = MakePoints(countSegments);
        var position = transform.position;
        var w = SegmentVerticeCount;
        var right = _countRightSegments;
        var vertices = new Vector3[_points.Length * w];
        for (var row = 0; row < _points.Length; row++)
        {
            var ridge = _points[row];
            var k = row * w;
            for (var c = 0; c < right; c++)
                vertices[k + c] = ridge + offsets[row][c] - position;
            // The road edges ignore their offsets and return to ridge height, so side edits cannot
            // bend the road: widthGround 10 puts them at z -5 and +5.
            vertices[k + right] = ridge - position + new Vector3(0f, 0f, -widthGround / 2f);
            vertices[k + right + 1] = ridge - position + new Vector3(0f, 0f, widthGround / 2f);
            for (var c = right + 2; c < w; c++)
                vertices[k + c] = ridge + offsets[row][c] - position;
        }
        _needVertices = vertices;

        var banked = new List<int>();
        var level = new List<int>();
        for (var s = 0; s < w * countSegments; s += w)
        {
            for (var i = 0; i < w - 1; i++)
            {
                var a = s + i;
                var b = a + 1;
                var d = s + w + i;
                var c = d + 1;
                // Both triangles of a quad go to the same submesh, so one level triangle is enough
                // to make the quad level. The 0.98 limit is a cross slope of about 11 degrees.
                var q = MathF.Max(Levelness(vertices[a], vertices[b], vertices[c]), Levelness(vertices[a], vertices[c], vertices[d]));
                var into = q >= 0.98f ? level : banked;
                into.Add(a); into.Add(b); into.Add(c);
                into.Add(a); into.Add(c); into.Add(d);
            }
        }

        var uv2 = new Vector2[vertices.Length];
        // The divisors are the counts of rows and columns, so uv2 stays below 1: with 2 segments
        // the rows get 0, 1/3 and 2/3.
        for (var r = 0; r < _points.Length; r++)
            for (var c = 0; c < w; c++)
                uv2[r * w + c] = new Vector2(r / (float)(countSegments + 1), c / (float)w);
        var mesh = new Mesh("GroundHill") { vertices = vertices, uv2 = uv2 };
        mesh.subMeshCount = 2;
        mesh.SetTriangles(banked.ToArray(), 0);
        mesh.SetTriangles(level.ToArray(), 1);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        var filter = GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>();
        filter.sharedMesh = mesh;
    }

    public void SetMeshCollider()
    {
        var mesh = CurrentMesh;
        var collider = GetComponent<MeshCollider>();
        if (mesh != null && collider != null)
            collider.SetMesh(mesh.vertices, mesh.triangles);
    }

    // How level a triangle lies across the road: the slope along the ridge (x) does not count.
    private static float Levelness(Vector3 first, Vector3 second, Vector3 third)
    {
        var n = Vector3.Cross(second - first, third - first);
        var across = MathF.Sqrt(n.Y * n.Y + n.Z * n.Z);
        // A climb along x still scores 1, while a cross slope of 45 degrees scores about 0.71. A
        // triangle without area scores 0 instead of dividing by zero.
        return across <= 1e-5f ? 0f : n.Y / across;
    }
}
