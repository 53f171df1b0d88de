using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Collects flat-shaded faces (each face its own corners) into sub-meshes, then makes a <see cref="Mesh"/>.
/// Faces are given clockwise as seen from their front, in the left-handed world frame.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color32> _colors = [];
    private readonly List<List<int>> _subMeshes = [[]];
    private int _current;

    public int VertexCount => _vertices.Count;

    /// <summary>Faces added from now on go to this sub-mesh (material slot).</summary>
    public MeshBuilder SubMesh(int index)
    {
        while (_subMeshes.Count <= index) _subMeshes.Add([]);
        _current = index;
        return this;
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color) =>
        Triangle(a, b, c, color, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0));

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = FaceNormal(a, b, c);
        var i = _vertices.Count;
        Add(a, n, uvA, color);
        Add(b, n, uvB, color);
        Add(c, n, uvC, color);
        var list = _subMeshes[_current];
        list.Add(i);
        list.Add(i + 1);
        list.Add(i + 2);
    }

    /// <summary>A planar quad with corners a, b, c, d in clockwise order seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        if (n == Vector3.UnitY && FaceNormal(a, c, d) != Vector3.UnitY) n = FaceNormal(a, c, d);
        var i = _vertices.Count;
        Add(a, n, new Vector2(0, 0), color);
        Add(b, n, new Vector2(0, 1), color);
        Add(c, n, new Vector2(1, 1), color);
        Add(d, n, new Vector2(1, 0), color);
        var list = _subMeshes[_current];
        list.Add(i); list.Add(i + 1); list.Add(i + 2);
        list.Add(i); list.Add(i + 2); list.Add(i + 3);
    }

    /// <summary>A closed box: 6 faces, 12 triangles, 24 corners.</summary>
    public void Box(Vector3 center, Vector3 size, Color32 color) => Box(Matrix4x4.CreateTranslation(center), size, color);

    public void Box(in Matrix4x4 transform, Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            p[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z), transform);
        // Corner index bits: x = 1, y = 2, z = 4.
        Quad(p[0], p[2], p[3], p[1], color); // back (-Z)
        Quad(p[5], p[7], p[6], p[4], color); // front (+Z)
        Quad(p[4], p[6], p[2], p[0], color); // left (-X)
        Quad(p[1], p[3], p[7], p[5], color); // right (+X)
        Quad(p[2], p[6], p[7], p[3], color); // top (+Y)
        Quad(p[4], p[0], p[1], p[5], color); // bottom (-Y)
    }

    /// <summary>
    /// A box whose top face is narrowed and shifted: <paramref name="topInset"/> pulls the top edges in on x and z
    /// (front z and back z separately), which makes wedges, cabins and bevelled blocks from one call.
    /// </summary>
    public void Frustum(in Matrix4x4 transform, Vector3 size, float insetX, float insetFront, float insetBack, Color32 color)
    {
        var h = size * 0.5f;
        Span<Vector3> p = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var top = (i & 2) != 0;
            var front = (i & 4) != 0;
            var x = (i & 1) == 0 ? -h.X : h.X;
            var z = front ? h.Z : -h.Z;
            if (top)
            {
                x -= MathF.Sign(x) * insetX;
                z -= front ? insetFront : -insetBack;
            }
            p[i] = Vector3.Transform(new Vector3(x, top ? h.Y : -h.Y, z), transform);
        }
        Quad(p[0], p[2], p[3], p[1], color);
        Quad(p[5], p[7], p[6], p[4], color);
        Quad(p[4], p[6], p[2], p[0], color);
        Quad(p[1], p[3], p[7], p[5], color);
        Quad(p[2], p[6], p[7], p[3], color);
        Quad(p[4], p[0], p[1], p[5], color);
    }

    /// <summary>A closed prism around the local Y axis (a cylinder when <paramref name="segments"/> is large enough).</summary>
    public void Cylinder(in Matrix4x4 transform, float radius, float height, int segments, Color32 side, Color32 caps) =>
        Cone(transform, radius, radius, height, segments, side, caps);

    /// <summary>A closed truncated cone around local Y: <paramref name="bottomRadius"/> at −height/2, <paramref name="topRadius"/> at +height/2.</summary>
    public void Cone(in Matrix4x4 transform, float bottomRadius, float topRadius, float height, int segments, Color32 side, Color32 caps)
    {
        segments = Math.Max(3, segments);
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        var top = Vector3.Transform(new Vector3(0, y1, 0), transform);
        var bottom = Vector3.Transform(new Vector3(0, y0, 0), transform);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = Vector3.Transform(d0 * bottomRadius + new Vector3(0, y0, 0), transform);
            var b1 = Vector3.Transform(d1 * bottomRadius + new Vector3(0, y0, 0), transform);
            var t0 = Vector3.Transform(d0 * topRadius + new Vector3(0, y1, 0), transform);
            var t1 = Vector3.Transform(d1 * topRadius + new Vector3(0, y1, 0), transform);
            if (topRadius > 1e-5f)
            {
                Quad(b0, b1, t1, t0, side);
                Triangle(top, t0, t1, caps);
            }
            else
            {
                Triangle(b0, b1, top, side);
            }
            if (bottomRadius > 1e-5f) Triangle(bottom, b1, b0, caps);
        }
    }

    /// <summary>A low-poly UV sphere.</summary>
    public void Sphere(in Matrix4x4 transform, float radius, int segments, int rings, Color32 color) =>
        Capsule(transform, radius, 0f, segments, rings, color);

    /// <summary>A capsule along local Y: two hemispheres <paramref name="height"/> apart (centre to centre) and a tube.</summary>
    public void Capsule(Matrix4x4 transform, float radius, float height, int segments, int rings, Color32 color)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        if (rings % 2 == 1) rings++;
        var half = MathF.Max(0f, height) * 0.5f;
        for (var r = 0; r < rings; r++)
        {
            var v0 = MathF.PI * r / rings;
            var v1 = MathF.PI * (r + 1) / rings;
            // Rings above the equator sit on the upper hemisphere, the rest on the lower one.
            var o0 = r < rings / 2 ? half : -half;
            var o1 = r + 1 <= rings / 2 ? half : -half;
            for (var s = 0; s < segments; s++)
            {
                var u0 = MathF.Tau * s / segments;
                var u1 = MathF.Tau * (s + 1) / segments;
                var a = Point(u0, v0, o0); var b = Point(u1, v0, o0);
                var c = Point(u1, v1, o1); var d = Point(u0, v1, o1);
                if (r == 0) Triangle(a, d, c, color);
                else if (r == rings - 1) Triangle(a, d, b, color);
                else Quad(a, d, c, b, color);
            }
            if (r + 1 == rings / 2 && half > 0f)
            {
                for (var s = 0; s < segments; s++)
                {
                    var u0 = MathF.Tau * s / segments;
                    var u1 = MathF.Tau * (s + 1) / segments;
                    var ring = MathF.PI * 0.5f;
                    Quad(Point(u0, ring, half), Point(u0, ring, -half), Point(u1, ring, -half), Point(u1, ring, half), color);
                }
            }
        }

        Vector3 Point(float u, float v, float offset)
        {
            var p = new Vector3(MathF.Sin(v) * MathF.Sin(u) * radius, MathF.Cos(v) * radius + offset, MathF.Sin(v) * MathF.Cos(u) * radius);
            return Vector3.Transform(p, transform);
        }
    }

    /// <summary>A flat plane on local XZ facing +Y, split into <paramref name="cellsX"/> × <paramref name="cellsZ"/> quads.</summary>
    public void Plane(in Matrix4x4 transform, float width, float depth, int cellsX, int cellsZ, Color32 color)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                float x0 = -width * 0.5f + width * x / cellsX, x1 = -width * 0.5f + width * (x + 1) / cellsX;
                float z0 = -depth * 0.5f + depth * z / cellsZ, z1 = -depth * 0.5f + depth * (z + 1) / cellsZ;
                Quad(Vector3.Transform(new Vector3(x0, 0, z0), transform), Vector3.Transform(new Vector3(x0, 0, z1), transform),
                     Vector3.Transform(new Vector3(x1, 0, z1), transform), Vector3.Transform(new Vector3(x1, 0, z0), transform), color);
            }
        }
    }

    /// <summary>A ramp: full height at the back (-Z), sloping to the ground at the front (+Z).</summary>
    public void Wedge(Matrix4x4 transform, Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        var bl = new Vector3(-h.X, -h.Y, -h.Z); var br = new Vector3(h.X, -h.Y, -h.Z);
        var fl = new Vector3(-h.X, -h.Y, h.Z); var fr = new Vector3(h.X, -h.Y, h.Z);
        var tl = new Vector3(-h.X, h.Y, -h.Z); var tr = new Vector3(h.X, h.Y, -h.Z);
        Vector3 T(Vector3 v) => Vector3.Transform(v, transform);
        Quad(T(bl), T(tl), T(tr), T(br), color);      // back wall
        Quad(T(tl), T(fl), T(fr), T(tr), color);      // slope
        Quad(T(fl), T(bl), T(br), T(fr), color);      // bottom
        Triangle(T(bl), T(fl), T(tl), color);         // left side
        Triangle(T(br), T(tr), T(fr), color);         // right side
    }

    /// <summary>Copies another mesh in, transformed, into the current sub-mesh (static batching of props).</summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color32 tint)
    {
        var normalMatrix = transform;
        normalMatrix.Translation = Vector3.Zero;
        var colors = mesh.colors32;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var start = _vertices.Count;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var n = normals.Length == mesh.vertexCount ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            Color32 c = colors.Length == mesh.vertexCount ? (Color)colors[i] * (Color)tint : tint;
            Add(Vector3.Transform(mesh.vertices[i], transform), n, uv.Length == mesh.vertexCount ? uv[i] : Vector2.Zero, c);
        }
        var list = _subMeshes[_current];
        var tris = mesh.triangles;
        // A mirroring transform turns the faces inside out; swapping two corners keeps them facing out.
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            list.Add(start + tris[i]);
            list.Add(start + (mirrored ? tris[i + 2] : tris[i + 1]));
            list.Add(start + (mirrored ? tris[i + 1] : tris[i + 2]));
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = [.. _vertices],
            normals = [.. _normals],
            uv = [.. _uv],
            colors32 = [.. _colors],
        };
        mesh.subMeshCount = _subMeshes.Count;
        for (var i = 0; i < _subMeshes.Count; i++) mesh.SetTriangles([.. _subMeshes[i]], i);
        mesh.RecalculateBounds();
        return mesh;
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _subMeshes.Clear();
        _subMeshes.Add([]);
        _current = 0;
    }

    /// <summary>The unit normal of a clockwise-front triangle in the left-handed frame; up for a degenerate one.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
    }
}
