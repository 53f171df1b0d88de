/*
 * Builds single hill pieces in a bare engine and checks their meshes, their side columns and how
 * pieces find their neighbours. The Node helper makes a piece ready for use: it sets the points
 * first, then the offsets, then the mesh. The tests then change the offsets or segment count and
 * call GenerateMesh again, since the checks read the mesh that this call leaves on the MeshFilter.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Track;

namespace Quillo.Tests.Shared.Track;

public sealed class GroundHillTests : TrackTest
{
    private static GroundHillNode Node(Vector3 at)
    {
        var o = new SceneObject("Hill");
        o.transform.position = at;
        o.AddComponent<MeshFilter>();
        var node = o.AddComponent<GroundHillNode>();
        node.InitPoints();
        node.GenerateMesh(node.SetOffsetsBefore(node.SegmentVerticeCount));
        return node;
    }

    [Fact]
    public void A_default_piece_is_a_flat_band_of_two_quads_along_x()
    {
        var node = Node(new Vector3(100f, 0f, 0f));
        var mesh = node.GetComponent<MeshFilter>()!.sharedMesh!;

        // The row points are in world space: a piece placed at x = 100 has rows at 100, 145 and
        // 190, so it is 90 long.
        Assert.Equal(new[] { 100f, 145f, 190f }, Array.ConvertAll(node._points, p => p.X));
        Assert.Equal(6, mesh.vertexCount);
        Assert.Empty(mesh.GetTriangles(0));
        // Two quads of two triangles give 2 * 2 * 3 = 12 indices, held in submesh 1; submesh 0
        // stays empty until a side column exists.
        Assert.Equal(12, mesh.GetTriangles(1).Length);
    }

    [Fact]
    public void A_side_column_drops_away_and_survives_resampling()
    {
        var node = Node(Vector3.Zero);
        var offsets = node.SetOffsetsBefore(node.SegmentVerticeCount);
        node.AddRightSegment(offsets, new Vector3(0f, -10f, -5f));
        node.GenerateMesh(offsets);
        var mesh = node.GetComponent<MeshFilter>()!.sharedMesh!;

        Assert.Equal(3, node.SegmentVerticeCount);
        // The offset counts from the band's old edge at z = -5, so -5 more puts the new vertex at
        // z = -10.
        Assert.Equal(new Vector3(0f, -10f, -10f), mesh.vertices[0]);
        Assert.Equal(new Vector3(0f, -10f, -10f), node.GetRightVertice());
        Assert.Equal(12, mesh.GetTriangles(0).Length);
        Assert.Equal(12, mesh.GetTriangles(1).Length);

        node.countSegments = 4;
        var resampled = node.SetOffsetsBefore(node.SegmentVerticeCount);
        node.GenerateMesh(resampled);
        mesh = node.GetComponent<MeshFilter>()!.sharedMesh!;
        // Four segments need five rows, and three vertices in each row make 15.
        Assert.Equal(15, mesh.vertexCount);
        for (var row = 0; row < 5; row++)
            Assert.Equal(new Vector3(0f, -10f, -10f), mesh.vertices[row * 3] - node._points[row] + node.transform.position);

        node.RemoveRightSegment(resampled);
        node.RemoveRightSegment(resampled);
        Assert.Equal(0, node.CountRightSegments);
    }

    [Fact]
    public void Pieces_whose_ends_meet_are_neighbours()
    {
        var first = Node(Vector3.Zero);
        // The first piece ends at x = 90, so this start is 2 off in x and 1 in z: ends may meet
        // with a small gap.
        var second = Node(new Vector3(92f, 0f, 1f));
        var far = Node(new Vector3(400f, 0f, 0f));
        var manager = GroundHillManager.Instance;
        manager.CacheGrounds();

        Assert.Same(second, manager.GetRightGround(first));
        Assert.Same(first, manager.GetLeftGround(second));
        Assert.Null(manager.GetRightGround(far));
    }
}
