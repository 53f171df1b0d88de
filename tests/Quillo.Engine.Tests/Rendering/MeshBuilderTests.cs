/*
 * Checks the geometry of generated meshes: the basic shapes, ribbons, car bodies and mirrored
 * copies. Most tests build a mesh and work out its faces again from vertices and triangle indices,
 * so an error in winding, normals or bounds shows without a window. One convention runs through
 * them: in the left-handed frame, the cross product of a triangle's first two edges, (b - a) x (c
 * - a), points to the side the face is seen from.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A shape listed here has to be closed and bulge outwards around the middle of its bounds,
    /// because the theory below judges the direction of a face from that point.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", Primitives.Box(new Vector3(2f, 1f, 3f)) },
        { "cylinder", Primitives.Cylinder(0.5f, 2f, 9) },
        { "sphere", Primitives.Sphere(1f, 10, 6) },
        { "capsule", Primitives.Capsule(0.5f, 3f, 8, 6) },
        { "wedge", Primitives.Wedge(new Vector3(2f, 1f, 4f)) },
        { "wheel", CarBuilder.BuildWheel(0.4f, 0.3f) },
        { "rock", PropBuilder.Rock(1.4f, 3) },
    };

    [Fact]
    public void A_closed_box_has_twelve_outward_triangles_and_tight_bounds()
    {
        var mesh = Primitives.Box(new Vector3(2f, 1f, 3f));
        Assert.Equal(12, mesh.triangleCount);
        // Six faces with four corners each: corners aren't shared between faces, as each face
        // needs its own normal. That is also why exactly four normals point up.
        Assert.Equal(24, mesh.vertexCount);
        Assert.Equal(Vector3.Zero, mesh.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 3f), mesh.bounds.size);
        var up = 0;
        foreach (var n in mesh.normals) if (n == Vector3.UnitY) up++;
        Assert.Equal(4, up);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_have_unit_normals_facing_out_of_a_watertight_surface(string name, Mesh mesh)
    {
        var centre = mesh.bounds.center;
        var tris = mesh.triangles;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = mesh.vertices[tris[i]], b = mesh.vertices[tris[i + 1]], c = mesh.vertices[tris[i + 2]];
            // Twice the triangle's area in length. A triangle without area has no direction to
            // check, so it is skipped together with its edges.
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            // Clockwise-front in the left-handed frame: the face normal points away from the inside.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > -1e-4f, $"{name}: triangle {i / 3} faces inwards");
            foreach (var (p, q) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
            {
                // Neighbouring faces can have their own vertices at the same spot, so edges are
                // matched by rounded position and not by index.
                var key = (Round(p), Round(q));
                // Counts the edge in the direction the triangle runs along it. Two neighbours
                // wound alike run along their shared edge in opposite directions, so p to q in one
                // must meet q to p in the other; a hole or a flipped triangle leaves the counts
                // unequal.
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var n in mesh.normals) Assert.Equal(1f, n.Length(), 3);
        // Watertight and consistently wound: each directed edge is matched by its reverse.
        foreach (var ((p, q), count) in edges)
            Assert.True(edges.GetValueOrDefault((q, p)) == count, $"{name}: edge {p}->{q} is not closed");
        foreach (var v in mesh.vertices) Assert.True(mesh.bounds.Contains(v));
    }

    [Fact]
    public void Ribbon_follows_the_polyline_facing_up_with_distance_in_uv()
    {
        Vector3[] line = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 20), new(20, 0, 20)];
        var mesh = Primitives.Ribbon(line, 4f, uvLength: 5f);
        // Two vertices for each of the four points, and two triangles for each of the three
        // stretches between them.
        Assert.Equal(8, mesh.vertexCount);
        Assert.Equal(6, mesh.triangleCount);
        for (var i = 0; i < mesh.triangles.Length; i += 3)
        {
            var t = mesh.triangles;
            var n = MeshBuilder.FaceNormal(mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            Assert.True(n.Y > 0.99f, "a ribbon faces up");
        }
        // Left-handed: heading +Z, the right edge (uv.x = 1) is on +X.
        Assert.Equal(new Vector3(-2f, 0f, 0f), mesh.vertices[0]);
        Assert.Equal(new Vector3(2f, 0f, 0f), mesh.vertices[1]);
        // Vertex 2 belongs to the second point, 10 along the line: uv.Y is 10 / 5 = 2 lengths of
        // texture, while uv2.X holds the distance itself.
        Assert.Equal(2f, mesh.uv[2].Y, 4);
        Assert.Equal(10f, mesh.uv2[2].X, 4);
        foreach (var n in mesh.normals) Assert.Equal(1f, n.Length(), 4);
    }

    [Fact]
    public void Closed_ribbon_joins_its_ends()
    {
        Vector3[] square = [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10), new(10, 0, 0)];
        var mesh = Primitives.Ribbon(square, 2f, closed: true);
        // Four sides with two triangles each, the last side leading back to the start.
        Assert.Equal(8, mesh.triangleCount);
        // The first pair of vertices is repeated at the end, in the same place but with its own
        // distance. There uv2 reads 40, the whole way round, where sharing the first pair would
        // make it drop back to 0.
        Assert.Equal(mesh.vertices[0], mesh.vertices[^2]);
        Assert.Equal(40f, mesh.uv2[^1].X, 3);
    }

    [Fact]
    public void Flat_and_smooth_normals_and_version_changes()
    {
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(0, 1, 0)],
        };
        mesh.subMeshCount = 2;
        // Both triangles share the edge from vertex 0 to 1: the first lies in the ground plane and
        // faces +Y, the second stands upright and faces +X.
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 3, 1], 1);
        // The version must rise when the normals change, even though no vertex moves.
        var version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        // The shared corner 0 averages an up face and a +X face of the same area.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)), mesh.normals[0]);
        mesh.RecalculateFlatNormals();
        // Flat normals need three vertices for each triangle, so four become six. The indices are
        // rewritten with them, and the second submesh now holds 3, 4 and 5.
        Assert.Equal(6, mesh.vertexCount);
        Assert.Equal(Vector3.UnitY, mesh.normals[0]);
        Assert.Equal(Vector3.UnitX, mesh.normals[3]);
        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal([3, 4, 5], mesh.GetTriangles(1));
    }

    [Fact]
    public void Rejects_triangles_that_point_past_the_vertices()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ] };
        // Three vertices allow the indices 0 to 2, so 3 is one too many. The next line gives two
        // indices, which don't make a whole triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.triangles = [0, 1]);
    }

    [Theory]
    [InlineData(CarClass.A)]
    [InlineData(CarClass.B)]
    [InlineData(CarClass.C)]
    public void Cars_stand_on_their_wheels_with_paint_and_trim_slots(CarClass carClass)
    {
        var car = CarBuilder.Build(carClass);
        Assert.Equal(2, car.Body.subMeshCount);
        Assert.NotEmpty(car.Body.GetTriangles(0));
        Assert.NotEmpty(car.Body.GetTriangles(1));
        Assert.Equal(4, car.WheelPositions.Length);
        // With the ground at y = 0, a wheel whose centre is as high as its radius just touches it.
        foreach (var w in car.WheelPositions) Assert.Equal(car.Shape.WheelRadius, w.Y, 4);
        Assert.True(car.Body.bounds.min.Y >= car.Shape.GroundClearance - 1e-4f);
        Assert.True(car.Body.bounds.max.Z > 0f && car.WheelPositions[0].Z > 0f, "the car faces +Z");
    }

    [Fact]
    public void Classes_differ_in_proportions()
    {
        var a = CarBuilder.Build(CarClass.A).Body.bounds;
        var b = CarBuilder.Build(CarClass.B).Body.bounds;
        var c = CarBuilder.Build(CarClass.C).Body.bounds;
        // Height must rise strictly from A over B to C; for width only A and C are compared.
        Assert.True(a.max.Y < b.max.Y && b.max.Y < c.max.Y, "A low, C tall");
        Assert.True(a.size.X < c.size.X, "C heavier and wider");
    }

    [Fact]
    public void Appending_a_mirrored_copy_keeps_faces_outward()
    {
        var builder = new MeshBuilder();
        // Mirroring on x turns the winding round: edges (0, 0, 1) and (1, 0, 0) have the cross
        // product +Y, but with x negated it is -Y. Append has to reverse the order of the corners
        // to make up for it.
        builder.Append(Primitives.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 1f, 1f), new Color32(255, 255, 255));
        var mesh = builder.ToMesh("mirrored");
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.vertices[t[i]], b = mesh.vertices[t[i + 1]], c = mesh.vertices[t[i + 2]];
            // The box is centred on the origin, so a triangle's middle point also gives the
            // direction outwards.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f);
        }
    }

    /// <summary>
    /// Three decimals take up the small float differences between corners computed in different
    /// ways; unrounded, they would be different dictionary keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
