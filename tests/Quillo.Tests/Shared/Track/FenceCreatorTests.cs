/*
 * Checks the mesh that FenceCreator builds along its waypoints: vertex spacing, height, winding,
 * texture coordinates and the case of too few points. A helper sets up the whole object while it
 * is inactive, then activates it, and the tests read the finished Mesh.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Track;

namespace Quillo.Tests.Shared.Track;

public sealed class FenceCreatorTests : TrackTest
{
    private static FenceCreator Fence(bool flip, Texture? texture, params Vector3[] at)
    {
        var o = new SceneObject("Fence");
        // Inactive until the fields are set, because the mesh is built on activation and would
        // otherwise miss the waypoints, flip and height.
        o.SetActive(false);
        o.AddComponent<MeshFilter>();
        o.AddComponent<MeshRenderer>().sharedMaterial = new Material("Fence") { mainTexture = texture };
        var fence = o.AddComponent<FenceCreator>();
        fence.waypointList = Array.ConvertAll(at, p =>
        {
            var point = new SceneObject("Post");
            point.transform.position = p;
            return (Transform?)point.transform;
        });
        fence.flip = flip;
        fence._height = 2f;
        o.SetActive(true);
        return fence;
    }

    [Fact]
    public void Ten_metres_of_fence_get_a_vertex_pair_every_tenth_of_a_metre()
    {
        var fence = Fence(false, null, Vector3.Zero, new Vector3(10f, 0f, 0f));
        var mesh = fence.Mesh!;

        // 10 m at 0.1 m make 100 sections between 101 vertex pairs, so 202 vertices, and two
        // triangles a section give 600 indices.
        Assert.Equal(202, mesh.vertexCount);
        Assert.Equal(600, mesh.triangles.Length);
        Assert.Equal(new Vector3(0f, 2f, 0f), mesh.vertices[1]);
        // The last pair may stop up to 2 cm short of the end post.
        Assert.InRange(mesh.vertices[^2].X, 9.98f, 10f);
        Assert.Empty(mesh.uv);
    }

    [Fact]
    public void Flipping_reverses_the_winding_and_a_square_texture_repeats_every_height()
    {
        var plain = Fence(false, null, Vector3.Zero, new Vector3(10f, 0f, 0f)).Mesh!;
        var flipped = Fence(true, new Texture2D(64, 64), Vector3.Zero, new Vector3(10f, 0f, 0f)).Mesh!;

        Assert.Equal(new[] { 0, 1, 3 }, plain.triangles[..3]);
        Assert.Equal(new[] { 0, 3, 1 }, flipped.triangles[..3]);
        Assert.True(Vector3.Dot(plain.normals[0], flipped.normals[0]) < -0.99f);
        // A square texture on a 2 m fence: u grows by 0.5 per metre of fence.
        foreach (var i in new[] { 0, 40, 100, 200 })
            Assert.Equal(flipped.vertices[i].X * 0.5f, flipped.uv[i].X, 3);
        // Odd indices are the top vertices of their pairs, so v is 1 there.
        Assert.Equal(1f, flipped.uv[101].Y);
    }

    [Fact]
    public void One_point_builds_nothing()
    {
        // A single post has no section to span, so Mesh stays null instead of being an empty mesh.
        var fence = Fence(false, null, Vector3.Zero);
        Assert.Null(fence.Mesh);
    }
}
