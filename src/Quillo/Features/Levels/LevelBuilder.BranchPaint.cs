using System.Numerics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Levels;

// How a shortcut branch is drawn where it meets the main road.
public static partial class LevelBuilder
{
    // The road texture's painted bands across its width (the dark seam and the edge line at each side, the dashes in
    // the middle), as fractions of the width with a little room for the filtering; EnvironmentBuilder.RoadTexture
    // paints them.
    private const float EdgePaint = 0.07f;
    private const float CentrePaint = 0.02f;

    // Across the texture where nothing is painted: bare asphalt.
    private const float BareAsphalt = 0.25f;

    /// <summary>
    /// The branch's road as it is drawn: the surface its collider has, with the texture's lines kept only where they
    /// lie off the main road. A branch joins the road at an angle, and its own edge lines and dashes would otherwise
    /// run on across the main road's surface wherever the branch lies the least bit above it. Each stretch between
    /// two cross-sections is cut where a line's side crosses the main road's edge, so a line ends at the edge itself.
    /// </summary>
    private static Mesh BranchLook(Vector3[] vertices, Vector3[] normals, float[] along, Vector3[] road)
    {
        float[] cuts = [0f, EdgePaint, 0.5f - CentrePaint, 0.5f + CentrePaint, 1f - EdgePaint, 1f];
        var positions = new List<Vector3>();
        var shading = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        var splits = new List<float>();
        var rows = vertices.Length / 2;
        for (var i = 0; i + 1 < rows; i++)
        {
            var (l0, r0, l1, r1) = (vertices[i * 2], vertices[i * 2 + 1], vertices[i * 2 + 2], vertices[i * 2 + 3]);
            Vector3 At(float u, float t) => Vector3.Lerp(Vector3.Lerp(l0, r0, u), Vector3.Lerp(l1, r1, u), t);
            Vector3 NormalAt(float u, float t) => Vector3.Normalize(Vector3.Lerp(
                Vector3.Lerp(normals[i * 2], normals[i * 2 + 1], u), Vector3.Lerp(normals[i * 2 + 2], normals[i * 2 + 3], u), t));

            splits.Clear();
            splits.Add(0f);
            splits.Add(1f);
            foreach (var u in cuts)
            {
                var first = OnRoad(road, At(u, 0f));
                if (first == OnRoad(road, At(u, 1f)))
                    continue;
                var (low, high) = (0f, 1f);
                for (var k = 0; k < 20; k++)
                {
                    var middle = (low + high) * 0.5f;
                    if (OnRoad(road, At(u, middle)) == first) low = middle;
                    else high = middle;
                }
                splits.Add((low + high) * 0.5f);
            }
            splits.Sort();

            for (var s = 0; s + 1 < splits.Count; s++)
            {
                var (t0, t1) = (splits[s], splits[s + 1]);
                var tm = (t0 + t1) * 0.5f;
                var (v0, v1) = (float.Lerp(along[i], along[i + 1], t0) / 12f, float.Lerp(along[i], along[i + 1], t1) / 12f);
                for (var c = 0; c + 1 < cuts.Length; c++)
                {
                    var (u0, u1) = (cuts[c], cuts[c + 1]);
                    // Every other band is bare asphalt anyway; a painted one keeps its paint only clear of the road.
                    var painted = c % 2 == 1 || (!OnRoad(road, At(u0, tm)) && !OnRoad(road, At(u1, tm)));
                    var (a0, a1) = painted ? (u0, u1) : (BareAsphalt, BareAsphalt);
                    var at = positions.Count;
                    foreach (var (u, t, textureU, v) in new[] { (u0, t0, a0, v0), (u1, t0, a1, v0), (u0, t1, a0, v1), (u1, t1, a1, v1) })
                    {
                        positions.Add(At(u, t));
                        shading.Add(NormalAt(u, t));
                        uv.Add(new Vector2(textureU, v));
                    }
                    // Clockwise from above, as the collider's strip: (left, next left, right), (right, next left, next right).
                    triangles.AddRange([at, at + 2, at + 1, at + 1, at + 2, at + 3]);
                }
            }
        }
        var mesh = new Mesh("Shortcut")
        {
            vertices = [.. positions], normals = [.. shading], uv = [.. uv], colors32 = White(positions.Count),
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // Whether a point lies over the main road's surface, seen from above: inside one of its strip's triangles.
    private static bool OnRoad(Vector3[] road, Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        for (var row = 0; row + 3 < road.Length; row += 2)
        {
            var (l0, r0, l1, r1) = (Flat(road[row]), Flat(road[row + 1]), Flat(road[row + 2]), Flat(road[row + 3]));
            var low = Vector2.Min(Vector2.Min(l0, r0), Vector2.Min(l1, r1));
            var high = Vector2.Max(Vector2.Max(l0, r0), Vector2.Max(l1, r1));
            if (p.X < low.X || p.Y < low.Y || p.X > high.X || p.Y > high.Y)
                continue;
            if (InTriangle(p, l0, l1, r0) || InTriangle(p, r0, l1, r1))
                return true;
        }
        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (ab, bc, ca) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }
}
