using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Rules.Render;

/// <summary>
/// Cuts a mesh down to about a fraction of its corners by clustering: corners that fall in one cell of a grid over
/// the mesh's bounds become one corner at their average, and triangles that collapse to a line or a point go.
/// </summary>
public static class MeshSimplifier
{
    public static Mesh Simplify(Mesh source, float quality)
    {
        var vertices = source.vertices;
        var triangles = source.triangles;
        quality = Math.Clamp(quality, 0f, 1f);
        var result = new Mesh(source.name + " (simplified)");
        if (vertices.Length == 0 || triangles.Length < 3) return result;
        var bounds = source.bounds;
        var size = Vector3.Max(bounds.size, new Vector3(1e-4f));
        // About quality × corners cells in all, shared between the axes in proportion to the mesh's extent.
        var cells = MathF.Max(1f, quality * vertices.Length);
        var unit = MathF.Cbrt(size.X * size.Y * size.Z / cells);
        var nx = Math.Max(1, (int)MathF.Ceiling(size.X / unit));
        var ny = Math.Max(1, (int)MathF.Ceiling(size.Y / unit));
        var nz = Math.Max(1, (int)MathF.Ceiling(size.Z / unit));
        var min = bounds.min;
        var cellOf = new int[vertices.Length];
        var index = new Dictionary<long, int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = (vertices[i] - min) / size;
            var x = Math.Clamp((int)(p.X * nx), 0, nx - 1);
            var y = Math.Clamp((int)(p.Y * ny), 0, ny - 1);
            var z = Math.Clamp((int)(p.Z * nz), 0, nz - 1);
            var key = ((long)x * ny + y) * nz + z;
            if (!index.TryGetValue(key, out var cell))
            {
                cell = sums.Count;
                index[key] = cell;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            sums[cell] += vertices[i];
            counts[cell]++;
            cellOf[i] = cell;
        }
        var kept = new List<int>(triangles.Length);
        var seen = new HashSet<(int, int, int)>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = cellOf[triangles[t]];
            var b = cellOf[triangles[t + 1]];
            var c = cellOf[triangles[t + 2]];
            if (a == b || b == c || a == c) continue;
            // One triangle per set of corners, whichever way round it came.
            var first = Math.Min(a, Math.Min(b, c));
            var key = first == a ? (a, b, c) : first == b ? (b, c, a) : (c, a, b);
            if (!seen.Add(key)) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        var corners = new Vector3[sums.Count];
        for (var i = 0; i < corners.Length; i++) corners[i] = sums[i] / counts[i];
        result.vertices = corners;
        result.triangles = kept.ToArray();
        result.RecalculateBounds();
        return result;
    }
}
