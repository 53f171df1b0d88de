using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>
/// Roadside props in their own vertex colours, standing on y = 0 and facing +Z: all of them can share one white
/// material, so a level may merge many into one mesh.
/// </summary>
public static class PropBuilder
{
    public static Mesh Build(PropKind kind, int seed = 0) => kind switch
    {
        PropKind.Barrel => Barrel(),
        PropKind.Crate => Crate(1.1f),
        PropKind.Ramp => Ramp(new Vector3(3f, 1.2f, 4f)),
        PropKind.Cone => Cone(),
        PropKind.Fence => Fence(4f, 1.1f),
        PropKind.Tree => Tree(4.5f, seed),
        _ => Rock(1.4f, seed),
    };

    public static Mesh Barrel()
    {
        var b = new MeshBuilder();
        Color32 paint = Palette.Barrel, metal = Palette.Metal;
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.5f, 0), 0.34f, 1f, 10, paint, metal);
        foreach (var y in (ReadOnlySpan<float>)[0.22f, 0.78f])
            b.Cylinder(Matrix4x4.CreateTranslation(0, y, 0), 0.355f, 0.06f, 10, metal, metal);
        return b.ToMesh("Barrel");
    }

    public static Mesh Crate(float size)
    {
        var b = new MeshBuilder();
        Color32 wood = Palette.Wood, frame = Rgb.Darken(Palette.Wood, 0.35f);
        b.Box(new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size) * 0.94f, wood);
        var e = size * 0.5f;
        var t = size * 0.1f;
        // The frame: twelve edge beams standing slightly proud of the planks.
        for (var i = 0; i < 4; i++)
        {
            var sx = (i & 1) == 0 ? -1f : 1f;
            var sz = (i & 2) == 0 ? -1f : 1f;
            b.Box(new Vector3(sx * (e - t * 0.5f), e, sz * (e - t * 0.5f)), new Vector3(t, size, t), frame);
            b.Box(new Vector3(0, (i & 1) == 0 ? t * 0.5f : size - t * 0.5f, sz * (e - t * 0.5f)), new Vector3(size, t, t), frame);
            b.Box(new Vector3(sx * (e - t * 0.5f), (i & 2) == 0 ? t * 0.5f : size - t * 0.5f, 0), new Vector3(t, t, size), frame);
        }
        return b.ToMesh("Crate");
    }

    /// <summary>A ramp rising towards −Z: drive up it along −Z... or turn it, its high edge is at the back.</summary>
    public static Mesh Ramp(Vector3 size)
    {
        var b = new MeshBuilder();
        Color32 top = Palette.Accent, side = Palette.Wood;
        b.Wedge(Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0), size, side);
        // Stripes on the slope so it reads as a ramp at speed.
        var slope = MathF.Atan2(size.Y, size.Z);
        for (var i = 0; i < 3; i++)
        {
            var t = (i + 0.5f) / 3f;
            var z = size.Z * (0.5f - t);
            var y = size.Y * t + 0.02f;
            var m = Matrix4x4.CreateRotationX(slope) * Matrix4x4.CreateTranslation(0, y, z);
            b.Box(m, new Vector3(size.X * 0.9f, 0.03f, size.Z * 0.08f), top);
        }
        return b.ToMesh("Ramp");
    }

    public static Mesh Cone()
    {
        var b = new MeshBuilder();
        Color32 orange = Palette.Cone, white = Palette.RoadLine;
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), orange);
        b.Cone(Matrix4x4.CreateTranslation(0, 0.06f + 0.35f, 0), 0.2f, 0.03f, 0.7f, 8, orange, orange);
        b.Cone(Matrix4x4.CreateTranslation(0, 0.42f, 0), 0.12f, 0.1f, 0.12f, 8, white, white);
        return b.ToMesh("Cone");
    }

    /// <summary>One fence segment along X: two posts and two rails.</summary>
    public static Mesh Fence(float length, float height)
    {
        var b = new MeshBuilder();
        Color32 post = Palette.Metal, rail = Palette.RoadLine;
        for (var s = -1; s <= 1; s += 2)
            b.Box(new Vector3(s * length * 0.5f, height * 0.5f, 0), new Vector3(0.12f, height, 0.12f), post);
        b.Box(new Vector3(0, height * 0.85f, 0), new Vector3(length, 0.16f, 0.06f), rail);
        b.Box(new Vector3(0, height * 0.45f, 0), new Vector3(length, 0.16f, 0.06f), rail);
        return b.ToMesh("Fence");
    }

    /// <summary>
    /// A trunk and two stacked cones of foliage; the seed varies the proportions a little. The simple one, for far
    /// away, is the same tree with four sides in place of six and seven.
    /// </summary>
    public static Mesh Tree(float height, int seed, bool simple = false)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var h = height * (0.85f + 0.3f * (float)random.NextDouble());
        Color32 bark = Palette.Bark, leaves = Palette.Foliage, dark = Rgb.Darken(Palette.Foliage, 0.2f);
        b.Cylinder(Matrix4x4.CreateTranslation(0, h * 0.15f, 0), h * 0.05f, h * 0.3f, simple ? 4 : 6, bark, bark);
        b.Cone(Matrix4x4.CreateTranslation(0, h * 0.45f, 0), h * 0.26f, h * 0.08f, h * 0.4f, simple ? 4 : 7, dark, dark);
        b.Cone(Matrix4x4.CreateTranslation(0, h * 0.75f, 0), h * 0.19f, 0f, h * 0.45f, simple ? 4 : 7, leaves, leaves);
        return b.ToMesh(simple ? "Tree (far)" : "Tree");
    }

    /// <summary>A squat low-poly boulder; the seed moves its corners so no two rocks match.</summary>
    public static Mesh Rock(float size, int seed)
    {
        var b = new MeshBuilder();
        Color32 rock = Palette.Rock;
        b.Sphere(Matrix4x4.CreateScale(1f, 0.6f, 0.85f) * Matrix4x4.CreateTranslation(0, size * 0.25f, 0), size * 0.5f, 7, 4, rock);
        var mesh = b.ToMesh("Rock");
        // Corners are not shared between faces, so the jitter is keyed on the position to keep the surface closed.
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var key = Hash(seed, (int)MathF.Round(v.X * 1000f), (int)MathF.Round(v.Y * 1000f), (int)MathF.Round(v.Z * 1000f));
            var jitter = ((key & 0xFF) / 255f - 0.5f) * size * 0.18f;
            var radial = new Vector3(v.X, 0f, v.Z);
            if (radial.LengthSquared() > 1e-6f) v += Vector3.Normalize(radial) * jitter;
            vertices[i] = v with { Y = MathF.Max(0f, v.Y) };
        }
        mesh.MarkChanged();
        mesh.RecalculateFlatNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    // A fixed integer hash: HashCode is seeded per process and would change the rocks from run to run.
    private static int Hash(int a, int b, int c, int d)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u;
            h = (h ^ (uint)b) * 0x85EBCA77u;
            h = (h ^ (uint)c) * 0xC2B2AE3Du;
            h = (h ^ (uint)d) * 0x27D4EB2Fu;
            return (int)(h ^ (h >> 15));
        }
    }
}
