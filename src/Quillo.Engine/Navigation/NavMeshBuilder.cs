/*
 * Turns triangle soups into a navigation mesh in three passes. Build first filters and welds the
 * source triangles into parallel lists, then links triangles that share an edge, then builds a
 * mesh and lets Join query it for overlaps between sources. The triangle index t ties the data
 * together: corners at t * 3, and entry t of the areas, sources and links. Join only extends the
 * link lists, and NavMeshData copies those into its own arrays when constructed, so a join takes
 * effect through a second construction.
 */
using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>
/// Bakes walkable triangles into a <see cref="NavMeshData"/>: vertices are welded, too steep or degenerate
/// triangles dropped, triangles sharing an edge linked, and open edges lying over another source's surface joined to
/// it.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(IReadOnlyList<NavMeshBuildSource> sources, NavMeshBuildSettings? settings = null)
    {
        settings ??= new NavMeshBuildSettings();
        // The floor keeps Weld from dividing by zero when the setting is zero or negative.
        var weld = MathF.Max(settings.weldDistance, 1e-5f);
        // The slope limit as the least vertical share of a unit normal: 60 degrees gives 0.5, 90
        // gives about 0.
        var minUp = MathF.Cos(Math.Clamp(settings.maxSlope, 0f, 90f) * MathF.PI / 180f);

        var vertices = new List<Vector3>();
        var byCell = new Dictionary<(long, long, long), int>();
        var triangles = new List<int>();
        var areas = new List<int>();
        var sourceOf = new List<int>();
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            // Queries test an area as 1 << area, so the index has to fit the 32 bits of a mask.
            var area = Math.Clamp(source.area, 0, 31);
            var tris = source.triangles;
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                // The unsigned casts turn negative indices into huge ones, so one comparison
                // covers both ends of the range.
                if ((uint)tris[i] >= (uint)source.vertices.Length || (uint)tris[i + 1] >= (uint)source.vertices.Length
                    || (uint)tris[i + 2] >= (uint)source.vertices.Length)
                    continue;
                var a = Vector3.Transform(source.vertices[tris[i]], source.transform);
                var b = Vector3.Transform(source.vertices[tris[i + 1]], source.transform);
                var c = Vector3.Transform(source.vertices[tris[i + 2]], source.transform);
                var n = Vector3.Cross(b - a, c - a);
                var length = n.Length();
                // The length test comes first because it guards the division; the absolute value
                // accepts either winding.
                if (length < 1e-8f || MathF.Abs(n.Y) / length < minUp)
                    continue;
                var ia = Weld(a);
                var ib = Weld(b);
                var ic = Weld(c);
                // Welding can merge corners of a sliver that passed the area test.
                if (ia == ib || ib == ic || ia == ic)
                    continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                areas.Add(area);
                sourceOf.Add(s);
            }
        }

        var count = areas.Count;
        var links = new List<(int To, Vector3 A, Vector3 B)>[count];
        for (var t = 0; t < count; t++)
            links[t] = new List<(int, Vector3, Vector3)>(3);
        var firstOnEdge = new Dictionary<(int, int), int>();
        var shared = new bool[count * 3];
        for (var t = 0; t < count; t++)
            for (var e = 0; e < 3; e++)
            {
                var u = triangles[t * 3 + e];
                var v = triangles[t * 3 + (e + 1) % 3];
                // Sorting the ends lets neighbours match whichever way each runs the edge: (7, 3)
                // and (3, 7) both become (3, 7).
                var key = u < v ? (u, v) : (v, u);
                // The value is an edge slot, so slot 14 means triangle 4, edge 2. The first slot
                // stays registered, so a third triangle on the edge links to the first one.
                if (firstOnEdge.TryGetValue(key, out var other))
                {
                    var pa = vertices[u];
                    var pb = vertices[v];
                    links[t].Add((other / 3, pa, pb));
                    links[other / 3].Add((t, pa, pb));
                    shared[t * 3 + e] = true;
                    shared[other] = true;
                }
                else
                {
                    firstOnEdge[key] = t * 3 + e;
                }
            }

        var data = new NavMeshData(vertices.ToArray(), triangles.ToArray(), areas.ToArray(), links, settings.cellSize);
        // Joins are found with the first mesh's own queries; the mesh is made again with them.
        if (settings.joinHeight > 0f && sources.Count > 1
            && Join(data, triangles, vertices, sourceOf, shared, links, settings.joinHeight))
            data = new NavMeshData(vertices.ToArray(), triangles.ToArray(), areas.ToArray(), links, settings.cellSize);
        return data;

        int Weld(Vector3 p)
        {
            // Points rounding to the same cell share the first one's position: at 0.01, x = 0.996
            // and 1.004 both give 100.
            var key = ((long)MathF.Round(p.X / weld), (long)MathF.Round(p.Y / weld), (long)MathF.Round(p.Z / weld));
            if (byCell.TryGetValue(key, out var index))
                return index;
            index = vertices.Count;
            vertices.Add(p);
            byCell[key] = index;
            return index;
        }
    }

    // An open edge whose middle, pulled a little into its own triangle, lies over a triangle of another source
    // close in height: the two surfaces overlap there, so a path may cross from one to the other over that edge.
    private static bool Join(NavMeshData data, List<int> triangles, List<Vector3> vertices, List<int> sourceOf,
        bool[] shared, List<(int To, Vector3 A, Vector3 B)>[] links, float joinHeight)
    {
        var joined = false;
        // Holds unordered triangle pairs, so two triangles are joined once, over the first edge
        // that matches.
        var known = new HashSet<(int, int)>();
        for (var t = 0; t < sourceOf.Count; t++)
            for (var e = 0; e < 3; e++)
            {
                if (shared[t * 3 + e])
                    continue;
                var a = vertices[triangles[t * 3 + e]];
                var b = vertices[triangles[t * 3 + (e + 1) % 3]];
                var c = vertices[triangles[t * 3 + (e + 2) % 3]];
                var middle = (a + b) * 0.5f;
                var probe = Vector3.Lerp(middle, c, 0.01f);
                // The source lookup must stay behind the query's result, since a miss leaves
                // hit.triangle at -1.
                if (!data.SamplePosition(probe, out var hit, joinHeight, -1) || sourceOf[hit.triangle] == sourceOf[t])
                {
                    // The nearest may be this surface itself: look again just past the edge.
                    probe = Vector3.Lerp(middle, c, -0.01f);
                    // A negative Lerp amount extrapolates: with c 2 m from the middle, the probe
                    // lands 2 cm outside the triangle, where the other surface can be the nearer
                    // one.
                    if (!data.SamplePosition(probe, out hit, joinHeight, -1) || sourceOf[hit.triangle] == sourceOf[t])
                        continue;
                }
                var other = hit.triangle;
                if (!known.Add((Math.Min(t, other), Math.Max(t, other))))
                    continue;
                // Both directions carry this triangle's edge as the crossing; its end order is
                // free because StringPull sorts left from right itself.
                links[t].Add((other, a, b));
                links[other].Add((t, a, b));
                joined = true;
            }
        return joined;
    }
}
