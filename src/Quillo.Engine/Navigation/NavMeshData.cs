using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: walkable triangles in world space, the links between neighbouring triangles (shared
/// edges and joins between overlapping surfaces) and a grid over the ground plane for nearest-point queries. Paths
/// are searched over triangles (A*) and pulled straight through the crossed edges. Queries reuse their scratch
/// buffers: one mesh serves one thread.
/// </summary>
public sealed class NavMeshData
{
    private readonly Vector3[] _vertices;
    private readonly int[] _triangles;
    private readonly int[] _areas;
    private readonly Vector3[] _centres;
    private readonly Vector3[] _normals;

    // Links of triangle t: _linkStart[t] .. _linkStart[t + 1] - 1 in the arrays below.
    private readonly int[] _linkStart;
    private readonly int[] _linkTo;
    private readonly Vector3[] _linkA;
    private readonly Vector3[] _linkB;

    private readonly float _minX, _minZ, _cell;
    private readonly int _cellsX, _cellsZ;
    private readonly int[] _cellStart;
    private readonly int[] _cellItems;

    // Search scratch, sized to the triangle count once.
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _parentLink;
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private int _search;
    // The search's lists, kept from search to search, are made with room for the searches of a level's size: the
    // first paths of a fight's cars (all in one frame) do not grow them.
    private readonly PriorityQueue<int, float> _open;
    private readonly List<int> _corridor;
    private readonly List<Vector3> _left;
    private readonly List<Vector3> _right;

    /// <summary>Entries each of the search's lists holds from the start.</summary>
    public const int ReadySearch = 512;

    internal NavMeshData(Vector3[] vertices, int[] triangles, int[] areas, List<(int To, Vector3 A, Vector3 B)>[] links,
        float cellSize)
    {
        _vertices = vertices;
        _triangles = triangles;
        _areas = areas;
        var count = areas.Length;
        _open = new PriorityQueue<int, float>(ReadySearch);
        _corridor = new List<int>(ReadySearch);
        _left = new List<Vector3>(ReadySearch);
        _right = new List<Vector3>(ReadySearch);
        _centres = new Vector3[count];
        _normals = new Vector3[count];
        for (var t = 0; t < count; t++)
        {
            var (a, b, c) = Corners(t);
            _centres[t] = (a + b + c) / 3f;
            var n = Vector3.Cross(b - a, c - a);
            if (n.Y < 0f)
                n = -n;
            _normals[t] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        _linkStart = new int[count + 1];
        var total = 0;
        for (var t = 0; t < count; t++)
        {
            _linkStart[t] = total;
            total += links[t].Count;
        }
        _linkStart[count] = total;
        _linkTo = new int[total];
        _linkA = new Vector3[total];
        _linkB = new Vector3[total];
        for (var t = 0; t < count; t++)
        {
            var at = _linkStart[t];
            foreach (var (to, a, b) in links[t])
            {
                _linkTo[at] = to;
                _linkA[at] = a;
                _linkB[at] = b;
                at++;
            }
        }

        // The grid over x and z: every triangle is filed in each cell its bounds touch.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Z));
            max = Vector2.Max(max, new Vector2(v.X, v.Z));
        }
        if (count == 0)
            min = max = Vector2.Zero;
        var cell = MathF.Max(cellSize, 0.5f);
        // Keep the grid within a few million cells whatever the extent.
        while ((max.X - min.X) / cell * ((max.Y - min.Y) / cell) > 4_000_000f)
            cell *= 2f;
        _minX = min.X;
        _minZ = min.Y;
        _cell = cell;
        _cellsX = Math.Max(1, (int)((max.X - min.X) / cell) + 1);
        _cellsZ = Math.Max(1, (int)((max.Y - min.Y) / cell) + 1);
        _cellStart = new int[_cellsX * _cellsZ + 1];
        for (var pass = 0; pass < 2; pass++)
        {
            var fill = pass == 1 ? (int[])_cellStart.Clone() : null;
            for (var t = 0; t < count; t++)
            {
                CellRange(t, out var x0, out var z0, out var x1, out var z1);
                for (var z = z0; z <= z1; z++)
                    for (var x = x0; x <= x1; x++)
                    {
                        var c = z * _cellsX + x;
                        if (fill == null)
                            _cellStart[c + 1]++;
                        else
                            _cellItems![fill[c]++] = t;
                    }
            }
            if (pass == 0)
            {
                for (var c = 0; c < _cellsX * _cellsZ; c++)
                    _cellStart[c + 1] += _cellStart[c];
                _cellItems = new int[_cellStart[^1]];
            }
        }
        _cellItems ??= Array.Empty<int>();

        _cost = new float[count];
        _parent = new int[count];
        _parentLink = new int[count];
        _stamp = new int[count];
        _closed = new bool[count];
    }

    public int triangleCount => _areas.Length;

    /// <summary>How far from the mesh a path's start and end may lie and still be found on it, metres.</summary>
    public float pathQueryDistance { get; set; } = 5f;

    public (Vector3 A, Vector3 B, Vector3 C) GetTriangle(int index) => Corners(index);

    public int GetArea(int index) => _areas[index];

    /// <summary>Triangles linked to <paramref name="index"/> (shared edges and joins).</summary>
    public int NeighbourCount(int index) => _linkStart[index + 1] - _linkStart[index];

    /// <summary>The point of the mesh nearest to <paramref name="position"/> within <paramref name="maxDistance"/>, on a triangle whose area bit is in <paramref name="areaMask"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        hit.triangle = -1;
        if (!(maxDistance >= 0f) || _areas.Length == 0)
            return false;
        var best = maxDistance * maxDistance;
        var found = -1;
        var bestPoint = Vector3.Zero;
        var reach = MathF.Min(maxDistance, 1e7f);
        var x0 = CellX(position.X - reach);
        var x1 = CellX(position.X + reach);
        var z0 = CellZ(position.Z - reach);
        var z1 = CellZ(position.Z + reach);
        _search++;
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var c = z * _cellsX + x;
                for (var i = _cellStart[c]; i < _cellStart[c + 1]; i++)
                {
                    var t = _cellItems[i];
                    // A triangle filed in several cells is measured once.
                    if (_stamp[t] == _search)
                        continue;
                    _stamp[t] = _search;
                    if ((areaMask & (1 << _areas[t])) == 0)
                        continue;
                    var (a, b, cc) = Corners(t);
                    var p = ClosestPointOnTriangle(position, a, b, cc);
                    var d = Vector3.DistanceSquared(p, position);
                    if (d <= best)
                    {
                        best = d;
                        found = t;
                        bestPoint = p;
                    }
                }
            }
        if (found < 0)
            return false;
        hit.position = bestPoint;
        hit.normal = _normals[found];
        hit.distance = MathF.Sqrt(best);
        hit.mask = 1 << _areas[found];
        hit.hit = true;
        hit.triangle = found;
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="source"/> to <paramref name="target"/> over the triangles
    /// whose area bit is in <paramref name="areaMask"/>. Complete when the target is reached; partial, ending at the
    /// reachable point nearest the target, when it lies off the mesh or on a part not connected to the start;
    /// invalid with no corners when the start is off the mesh. True unless invalid.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!SamplePosition(source, out var from, pathQueryDistance, areaMask))
            return false;
        var hasGoal = SamplePosition(target, out var to, pathQueryDistance, areaMask);
        var goal = hasGoal ? to.triangle : -1;
        var start = from.triangle;

        // A* over triangles: cost between triangle centres (the start's own point for the first), distance to the
        // target as the estimate. The closed triangle nearest the target is the end of a partial path.
        _search++;
        _open.Clear();
        Visit(start, 0f, -1, -1);
        _open.Enqueue(start, Vector3.Distance(from.position, target));
        var nearest = start;
        var nearestPoint = ClosestOn(start, target);
        var nearestDistance = Vector3.DistanceSquared(nearestPoint, target);
        var reached = false;
        while (_open.TryDequeue(out var t, out _))
        {
            if (_closed[t])
                continue;
            _closed[t] = true;
            if (t == goal)
            {
                reached = true;
                break;
            }
            if (!hasGoal || goal < 0)
            {
                var p = ClosestOn(t, target);
                var d = Vector3.DistanceSquared(p, target);
                if (d < nearestDistance)
                {
                    nearestDistance = d;
                    nearest = t;
                    nearestPoint = p;
                }
            }
            var here = t == start ? from.position : _centres[t];
            for (var l = _linkStart[t]; l < _linkStart[t + 1]; l++)
            {
                var n = _linkTo[l];
                if ((areaMask & (1 << _areas[n])) == 0)
                    continue;
                var g = _cost[t] + Vector3.Distance(here, _centres[n]);
                if (_stamp[n] == _search && (_closed[n] || g >= _cost[n]))
                    continue;
                Visit(n, g, t, l);
                _open.Enqueue(n, g + Vector3.Distance(_centres[n], target));
            }
        }

        int last;
        Vector3 end;
        if (reached)
        {
            last = goal;
            end = to.position;
        }
        else
        {
            // The goal's own part of the mesh was searched through without meeting it: end as near as we came.
            if (hasGoal)
                NearestClosed(target, ref nearest, ref nearestPoint);
            last = nearest;
            end = nearestPoint;
        }

        _corridor.Clear();
        for (var t = last; t >= 0; t = _parent[t])
            _corridor.Add(t);
        _corridor.Reverse();
        StringPull(from.position, end, path);
        path.status = reached ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
        return true;
    }

    private void NearestClosed(Vector3 target, ref int nearest, ref Vector3 nearestPoint)
    {
        var best = float.MaxValue;
        for (var t = 0; t < _areas.Length; t++)
        {
            if (_stamp[t] != _search || !_closed[t])
                continue;
            var p = ClosestOn(t, target);
            var d = Vector3.DistanceSquared(p, target);
            if (d < best)
            {
                best = d;
                nearest = t;
                nearestPoint = p;
            }
        }
    }

    private void Visit(int t, float cost, int parent, int link)
    {
        if (_stamp[t] != _search)
            _closed[t] = false;
        _stamp[t] = _search;
        _cost[t] = cost;
        _parent[t] = parent;
        _parentLink[t] = link;
    }

    // The funnel over the crossed edges, seen from above (x and z); corners keep the height of the mesh vertex.
    private void StringPull(Vector3 start, Vector3 end, NavigationPath path)
    {
        _left.Clear();
        _right.Clear();
        for (var i = 1; i < _corridor.Count; i++)
        {
            var l = _parentLink[_corridor[i]];
            var a = _linkA[l];
            var b = _linkB[l];
            var centre = _centres[_corridor[i - 1]];
            // Left and right as seen when crossing from the previous triangle's centre.
            if (Side(centre, a, b) > 0f)
            {
                _left.Add(a);
                _right.Add(b);
            }
            else
            {
                _left.Add(b);
                _right.Add(a);
            }
        }
        _left.Add(end);
        _right.Add(end);

        path.AddCorner(start);
        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = -1, rightIndex = -1;
        for (var i = 0; i < _left.Count; i++)
        {
            var pl = _left[i];
            var pr = _right[i];

            if (Side(apex, right, pr) <= 0f)
            {
                if (SameXZ(apex, right) || Side(apex, left, pr) > 0f)
                {
                    right = pr;
                    rightIndex = i;
                }
                else
                {
                    path.AddCorner(left);
                    apex = left;
                    right = left;
                    i = leftIndex;
                    rightIndex = leftIndex;
                    continue;
                }
            }

            if (Side(apex, left, pl) >= 0f)
            {
                if (SameXZ(apex, left) || Side(apex, right, pl) < 0f)
                {
                    left = pl;
                    leftIndex = i;
                }
                else
                {
                    path.AddCorner(right);
                    apex = right;
                    left = right;
                    i = rightIndex;
                    leftIndex = rightIndex;
                    continue;
                }
            }
        }
        path.AddCorner(end);
    }

    // Twice the signed area of (a, b, c) in the x–z plane, negative when c lies on the +x side of a→b for a→b
    // along +z: the funnel's right side is the +x side of the way forward.
    private static float Side(Vector3 a, Vector3 b, Vector3 c) =>
        (c.X - a.X) * (b.Z - a.Z) - (b.X - a.X) * (c.Z - a.Z);

    private static bool SameXZ(Vector3 a, Vector3 b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z) < 1e-8f;

    private Vector3 ClosestOn(int t, Vector3 p)
    {
        var (a, b, c) = Corners(t);
        return ClosestPointOnTriangle(p, a, b, c);
    }

    private (Vector3, Vector3, Vector3) Corners(int t) =>
        (_vertices[_triangles[t * 3]], _vertices[_triangles[t * 3 + 1]], _vertices[_triangles[t * 3 + 2]]);

    private void CellRange(int t, out int x0, out int z0, out int x1, out int z1)
    {
        var (a, b, c) = Corners(t);
        x0 = CellX(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        x1 = CellX(MathF.Max(a.X, MathF.Max(b.X, c.X)));
        z0 = CellZ(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)));
        z1 = CellZ(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
    }

    private int CellX(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / _cell), 0, _cellsX - 1);

    private int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - _minZ) / _cell), 0, _cellsZ - 1);

    /// <summary>The point of triangle (a, b, c) nearest to <paramref name="p"/>.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
