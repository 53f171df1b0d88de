using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>Ready-made flat-shaded meshes centred on the origin, in white vertex colour (the material tints them).</summary>
public static class Primitives
{
    private static readonly Color32 White = new(255, 255, 255);

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, size, White);
        return b.ToMesh("Box");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 12)
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.Identity, radius, height, segments, White, White);
        return b.ToMesh("Cylinder");
    }

    public static Mesh Sphere(float radius, int segments = 12, int rings = 8)
    {
        var b = new MeshBuilder();
        b.Sphere(Matrix4x4.Identity, radius, segments, rings, White);
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule along Y of total height <paramref name="height"/> (at least its diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int rings = 8)
    {
        var b = new MeshBuilder();
        b.Capsule(Matrix4x4.Identity, radius, MathF.Max(0f, height - 2f * radius), segments, rings, White);
        return b.ToMesh("Capsule");
    }

    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1)
    {
        var b = new MeshBuilder();
        b.Plane(Matrix4x4.Identity, width, depth, cellsX, cellsZ, White);
        return b.ToMesh("Plane");
    }

    public static Mesh Wedge(Vector3 size)
    {
        var b = new MeshBuilder();
        b.Wedge(Matrix4x4.Identity, size, White);
        return b.ToMesh("Wedge");
    }

    /// <summary>
    /// A flat strip along a polyline, facing up: for each point a left and a right corner <paramref name="width"/>
    /// apart, at right angles to the local heading. uv.x runs 0 (left) to 1 (right), uv.y is the distance along the
    /// strip divided by <paramref name="uvLength"/>; uv2 is (distance, 0). Normals are smooth across segments.
    /// </summary>
    public static Mesh Ribbon(ReadOnlySpan<Vector3> points, float width, float uvLength = 1f, bool closed = false) =>
        Ribbon(points, null, width, uvLength, closed);

    /// <summary>A ribbon whose width may change per point (<paramref name="widths"/> of the same length, or null).</summary>
    public static Mesh Ribbon(ReadOnlySpan<Vector3> points, float[]? widths, float width, float uvLength = 1f, bool closed = false)
    {
        var count = points.Length;
        if (count < 2) return new Mesh("Ribbon");
        if (widths != null && widths.Length != count)
            throw new ArgumentException("one width per point", nameof(widths));
        var rows = closed ? count + 1 : count;
        var vertices = new Vector3[rows * 2];
        var uv = new Vector2[rows * 2];
        var uv2 = new Vector2[rows * 2];
        var colors = new Color32[rows * 2];
        var distance = 0f;
        for (var row = 0; row < rows; row++)
        {
            var i = row % count;
            var prev = closed ? points[(i - 1 + count) % count] : points[Math.Max(0, i - 1)];
            var next = closed ? points[(i + 1) % count] : points[Math.Min(count - 1, i + 1)];
            var heading = next - prev;
            heading.Y = 0f;
            heading = heading.LengthSquared() > 1e-10f ? Vector3.Normalize(heading) : Vector3.UnitZ;
            // Left-handed: up × forward points right.
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
            if (row > 0) distance += Vector3.Distance(points[(row - 1) % count], points[i]);
            var half = (widths?[i] ?? width) * 0.5f;
            vertices[row * 2] = points[i] - right * half;
            vertices[row * 2 + 1] = points[i] + right * half;
            var v = distance / MathF.Max(1e-5f, uvLength);
            uv[row * 2] = new Vector2(0f, v);
            uv[row * 2 + 1] = new Vector2(1f, v);
            uv2[row * 2] = uv2[row * 2 + 1] = new Vector2(distance, 0f);
            colors[row * 2] = colors[row * 2 + 1] = White;
        }
        var tris = new int[(rows - 1) * 6];
        for (var s = 0; s < rows - 1; s++)
        {
            int l0 = s * 2, r0 = s * 2 + 1, l1 = s * 2 + 2, r1 = s * 2 + 3;
            tris[s * 6] = l0; tris[s * 6 + 1] = l1; tris[s * 6 + 2] = r0;
            tris[s * 6 + 3] = r0; tris[s * 6 + 4] = l1; tris[s * 6 + 5] = r1;
        }
        var mesh = new Mesh("Ribbon") { vertices = vertices, uv = uv, uv2 = uv2, colors32 = colors, triangles = tris };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
