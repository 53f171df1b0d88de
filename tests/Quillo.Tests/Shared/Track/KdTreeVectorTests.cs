/*
 * Checks a k-d tree of points against a plain scan of the same points, and pins down its rules for
 * ties, equal coordinates, an empty tree and removal. Points go into the tree and a list in the
 * same order, so an index from the tree can be looked up in the list. The shared Distance helper
 * measures both answers, with height left out when the tree is flat.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;

namespace Quillo.Tests.Shared.Track;

public sealed class KdTreeVectorTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void Nearest_point_agrees_with_brute_force_on_random_points(bool flat, int seed)
    {
        // A fixed seed repeats the same points and queries on every run, so a failing case can be
        // replayed.
        var random = new SeededRandom(seed);
        var tree = new KdTreeVector(flat);
        var points = new List<Vector3>();
        for (var i = 0; i < 500; i++)
        {
            var p = new Vector3(random.Range(-300f, 300f), random.Range(-20f, 20f), random.Range(-300f, 300f));
            points.Add(p);
            tree.Add(p);
        }

        for (var q = 0; q < 400; q++)
        {
            // Queries reach past the points' own range, so some lie outside the cloud.
            var query = new Vector3(random.Range(-350f, 350f), random.Range(-30f, 30f), random.Range(-350f, 350f));
            var best = float.MaxValue;
            foreach (var p in points)
                best = MathF.Min(best, Distance(flat, p, query));
            var index = tree.FindCloseIndex(query);
            // Distances are compared rather than indices, so the scan needn't settle which of two
            // equally near points wins. Exact equality works because the same function computes
            // both sides.
            Assert.Equal(best, Distance(flat, points[index], query));
            Assert.Equal(points[index], tree.FindClosest(query));
        }
    }

    [Fact]
    public void A_road_laid_in_order_is_searched_right()
    {
        // Points in the order a road is laid: the tree is lopsided, as a level's road tree is.
        var tree = new KdTreeVector(true);
        var points = new List<Vector3>();
        for (var i = 0; i < 1500; i++)
        {
            // The last angle is 1499 * 0.004 = 5.996 radians, a little short of a full turn.
            var a = i * 0.004f;
            var p = new Vector3(MathF.Cos(a) * (400f + 60f * MathF.Sin(a * 5f)), 0f, MathF.Sin(a) * 300f + i * 0.2f);
            points.Add(p);
            tree.Add(p);
        }
        // A grid of 80 by 50 queries, with x from -480 to 468 and z from -350 to 336, covers both
        // the inside and the outside of the road.
        var queries = Enumerable.Range(0, 4000)
            .Select(i => new Vector3((i % 80) * 12f - 480f, 0f, (i / 80) * 14f - 350f)).ToArray();
        var expected = queries.Select(q => points.Min(p => Distance(true, p, q))).ToArray();

        for (var i = 0; i < queries.Length; i++)
            Assert.Equal(expected[i], Distance(true, points[tree.FindCloseIndex(queries[i])], queries[i]));
    }

    [Fact]
    public void Ties_keep_the_first_visited_and_flat_mode_ignores_height()
    {
        var tree = new KdTreeVector(true);
        tree.Add(new Vector3(0f, 0f, 0f));
        tree.Add(new Vector3(0f, 50f, 0f));
        tree.Add(new Vector3(10f, 0f, 0f));

        // In height the second point is nearer (10 against 40), but on the flat both are at
        // distance 0, so the first one stays.
        Assert.Equal(0, tree.FindCloseIndex(new Vector3(0f, 40f, 0f)));
        // All three points are 5 away on the flat, so a later equal distance must not replace the
        // first.
        Assert.Equal(0, tree.FindCloseIndex(new Vector3(5f, 0f, 0f)));
    }

    [Fact]
    public void An_equal_coordinate_goes_right_and_is_searched_first()
    {
        var tree = new KdTreeVector(true);
        tree.Add(new Vector3(5f, 0f, 0f));
        tree.Add(new Vector3(5f, 0f, 3f));
        tree.Add(new Vector3(1f, 0f, 0f));

        // FindClose returns points in the order of the search. The query's x equals the root's, so
        // the right side, holding (5, 0, 3), comes before the left one with (1, 0, 0).
        var visited = tree.FindClose(new Vector3(5f, 0f, 2f));
        Assert.Equal(new Vector3(5f, 0f, 0f), visited[0]);
        Assert.Equal(new Vector3(5f, 0f, 3f), visited[1]);
    }

    [Fact]
    public void Empty_tree_answers_zero_and_removal_renumbers_without_gaps()
    {
        var tree = new KdTreeVector(true);
        Assert.Equal(Vector3.Zero, tree.FindClosest(new Vector3(3f, 3f, 3f)));
        // Index 0 is also a valid answer for a filled tree, so a caller has to look at Count to
        // tell the two apart.
        Assert.Equal(0, tree.FindCloseIndex(new Vector3(3f, 3f, 3f)));

        tree.AddAll(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f) });
        tree.RemoveAt(1);

        Assert.Equal(2, tree.Count);
        // Removing index 1 moves the point at x = 20 from index 2 down to 1, and index 2 then
        // throws.
        Assert.Equal(1, tree.FindCloseIndex(new Vector3(19f, 0f, 0f)));
        Assert.Equal(new Vector3(20f, 0f, 0f), tree[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => tree[2]);
        Assert.Equal(new[] { new Vector3(0f, 0f, 0f), new Vector3(20f, 0f, 0f) }, tree.ToList());
    }

    private static float Distance(bool flat, Vector3 a, Vector3 b)
    {
        var d = a - b;
        // The distance stays squared: that keeps the order of near and far without a square root.
        return flat ? d.X * d.X + d.Z * d.Z : d.X * d.X + d.Y * d.Y + d.Z * d.Z;
    }
}
