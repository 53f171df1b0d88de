/*
 * Checks navigation meshes from building to walking: flat quads become build sources, the builder
 * joins them into a mesh, and the mesh answers path and nearest-point queries. An agent then
 * follows a path corner by corner. Most tests use the same corridor with a separate island,
 * rebuilt on every call, so no mesh state passes between tests. Path objects are passed in and
 * refilled by each search, and some tests reuse one to show that old results are replaced.
 */
using System.Numerics;
using Quillo.Engine.Navigation;

namespace Quillo.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    // An L-shaped corridor 4 m wide: up +z from z 0 to 20 at x -2..2, then along +x at z 16..20 to x 20; the inner
    // corner is (2, 16). A separate square island lies at x 30..34, z 0..4.
    private static NavMeshBuildSource Quads(int area, float y, params (float X0, float Z0, float X1, float Z1)[] quads)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (x0, z0, x1, z1) in quads)
        {
            // Each quad adds its own four vertices, so indices start at the count so far.
            // Neighbouring quads share positions but no indices, and it is left to the builder to
            // connect them.
            var b = vertices.Count;
            vertices.Add(new Vector3(x0, y, z0));
            vertices.Add(new Vector3(x1, y, z0));
            vertices.Add(new Vector3(x1, y, z1));
            vertices.Add(new Vector3(x0, y, z1));
            // Both triangles are wound so that the cross product of their edges points up, to +y.
            triangles.AddRange(new[] { b, b + 2, b + 1, b, b + 3, b + 2 });
        }
        return new NavMeshBuildSource(vertices.ToArray(), triangles.ToArray(), Matrix4x4.Identity, area);
    }

    /// <summary>
    /// First leg, corner square and second leg meet along whole edges, so they can be connected by
    /// equal corner positions alone.
    /// </summary>
    private static NavMeshBuildSource Corridor() =>
        Quads(0, 0f, (-2, 0, 2, 16), (-2, 16, 2, 20), (2, 16, 20, 20));

    /// <summary>
    /// Adds the island, which shares no edge with the corridor, and uses the builder's default
    /// settings.
    /// </summary>
    private static NavMeshData Mesh(params NavMeshBuildSource[] extra)
    {
        var sources = new List<NavMeshBuildSource> { Corridor(), Quads(0, 0f, (30, 0, 34, 4)) };
        sources.AddRange(extra);
        return NavMeshBuilder.Build(sources);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

    // A floor of 20 by 20 squares of 2 m, 800 triangles.
    private static NavMeshData Floor()
    {
        var squares = new List<(float, float, float, float)>();
        for (var x = 0; x < 20; x++)
        for (var z = 0; z < 20; z++)
            squares.Add((x * 2f, z * 2f, x * 2f + 2f, z * 2f + 2f));
        // The 400 squares bring 1600 vertices for just 441 different places.
        return NavMeshBuilder.Build(new List<NavMeshBuildSource> { Quads(0, 0f, squares.ToArray()) });
    }

    [Fact]
    public void A_new_mesh_searches_its_first_long_path_without_growing_its_lists()
    {
        // What the runtime makes once for the search's code is made by a search on another mesh.
        Assert.True(Floor().CalculatePath(new Vector3(1, 0, 1), new Vector3(39, 0, 39), NavMesh.AllAreas, new NavigationPath()));
        // A second, fresh mesh is needed: the warm-up search has already used the lists of the
        // first one, and the point is that a mesh comes with enough room for its first search. The
        // path object is made before counting starts.
        var mesh = Floor();
        var path = new NavigationPath();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(mesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(39, 0, 39), NavMesh.AllAreas, path));
        // The count is read straight after the search, before the later checks can allocate
        // anything.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        Near(new Vector3(39, 0, 39), path.GetCorner(path.cornerCount - 1));
    }

    [Fact]
    public void Path_bends_round_the_inner_corner_of_the_corridor()
    {
        var path = new NavigationPath();
        // The straight line to the target would leave the first leg at x 2 near z 2.9, far below
        // the opening at z 16, so the path has to bend. Its corners are the start, the bend and
        // the end.
        Assert.True(Mesh().CalculatePath(new Vector3(0, 0, 1), new Vector3(18, 0, 18), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        var corners = path.corners;
        Assert.Equal(3, corners.Length);
        Near(new Vector3(0, 0, 1), corners[0]);
        Near(new Vector3(2, 0, 16), corners[1]);
        Near(new Vector3(18, 0, 18), corners[2]);
    }

    /// <summary>
    /// In the second case the line passes z 16 at x = 1.5 · 15 / 18 = 1.25, inside the inner corner
    /// at x 2. Crossing from triangle to triangle must not add corners.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f)]   // straight up the first leg
    [InlineData(1.5f, 19f)] // into the corner square, still in sight of the start
    public void Path_in_sight_is_one_straight_line(float x, float z)
    {
        var path = new NavigationPath();
        Assert.True(Mesh().CalculatePath(new Vector3(0, 0, 1), new Vector3(x, 0, z), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        Assert.Equal(2, path.cornerCount);
        Near(new Vector3(x, 0, z), path.GetCorner(1));
    }

    [Fact]
    public void Path_back_round_the_corner_takes_the_same_corner()
    {
        // The same bend is now a left turn instead of a right one, so the other side of the corner
        // search is covered.
        var path = new NavigationPath();
        Assert.True(Mesh().CalculatePath(new Vector3(18, 0, 18), new Vector3(0, 0, 1), NavMesh.AllAreas, path));
        Assert.Equal(3, path.cornerCount);
        Near(new Vector3(2, 0, 16), path.GetCorner(1));
    }

    [Theory]
    // On the island: the end is the corridor point nearest to it, the far end of the second leg.
    [InlineData(32f, 2f, 20f, 16f)]
    // Far off every mesh: the corridor point nearest to it.
    [InlineData(100f, 100f, 20f, 20f)]
    public void Unreachable_target_gives_a_partial_path_to_the_nearest_reachable_point(float tx, float tz, float ex, float ez)
    {
        var path = new NavigationPath();
        // A partial path still counts as success: the return value is true, and callers have to
        // read the status to learn that the target was not reached.
        Assert.True(Mesh().CalculatePath(new Vector3(0, 0, 1), new Vector3(tx, 0, tz), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Partial, path.status);
        Near(new Vector3(ex, 0, ez), path.GetCorner(path.cornerCount - 1));
        Near(new Vector3(2, 0, 16), path.GetCorner(1));
    }

    [Fact]
    public void Start_off_the_mesh_gives_an_invalid_path_without_corners()
    {
        var path = new NavigationPath();
        // Fills the path first, so that the failed search below has corners to clear. An end off
        // the mesh is moved to the nearest reachable point, but a start this far off makes the
        // search fail.
        Assert.True(Mesh().CalculatePath(new Vector3(0, 0, 1), new Vector3(0, 0, 10), NavMesh.AllAreas, path));
        Assert.False(Mesh().CalculatePath(new Vector3(50, 0, 50), new Vector3(0, 0, 10), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Invalid, path.status);
        Assert.Equal(0, path.cornerCount);
    }

    /// <summary>
    /// Distance is measured in all three dimensions, so a point 3 above the floor is out of reach
    /// at 2.9. In the last case the island edge is 5 away, while the nearest corridor point, (20,
    /// 16), is nearly 15 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 5f, 5f, true, 0f, 0f, 5f, 3f)]    // straight above
    [InlineData(0f, 3f, 5f, 2.9f, false, 0f, 0f, 0f, 0f)] // above, out of reach
    [InlineData(-4f, 0f, 5f, 10f, true, -2f, 0f, 5f, 2f)] // beside the corridor: its edge
    [InlineData(25f, 0f, 2f, 10f, true, 30f, 0f, 2f, 5f)] // between corridor and island: the island is nearer
    public void Sample_finds_the_nearest_point_within_reach(float px, float py, float pz, float reach, bool found,
        float hx, float hy, float hz, float distance)
    {
        var ok = Mesh().SamplePosition(new Vector3(px, py, pz), out var hit, reach, NavMesh.AllAreas);
        Assert.Equal(found, ok);
        Assert.Equal(found, hit.hit);
        if (!found)
            return;
        Near(new Vector3(hx, hy, hz), hit.position);
        Assert.Equal(distance, hit.distance, 3);
    }

    [Fact]
    public void Areas_outside_the_mask_are_neither_sampled_nor_crossed()
    {
        // The corridor's second leg as area 2; the first leg and corner as area 0.
        var mesh = NavMeshBuilder.Build(new[]
        {
            Quads(0, 0f, (-2, 0, 2, 16), (-2, 16, 2, 20)),
            Quads(2, 0f, (2, 16, 20, 20)),
        }, new NavMeshBuildSettings { joinHeight = 0f });
        // Area n is bit n of the mask. The point lies on area 2, and the nearest point of area 0
        // is 8 away at x 2, beyond the reach of 1.
        Assert.False(mesh.SamplePosition(new Vector3(10, 0, 18), out _, 1f, 1 << 0));
        Assert.True(mesh.SamplePosition(new Vector3(10, 0, 18), out var hit, 1f, 1 << 2));
        Assert.Equal(1 << 2, hit.mask);
        var path = new NavigationPath();
        // Welded vertices join the two sources along their shared edge.
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, 1), new Vector3(18, 0, 18), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        // The same query with area 2 masked out cannot enter the second leg, so it ends as partial
        // although the mesh is connected.
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, 1), new Vector3(18, 0, 18), 1 << 0, path));
        Assert.Equal(NavigationPathStatus.Partial, path.status);
    }

    [Fact]
    public void A_branch_laid_over_the_corridor_is_joined_to_it()
    {
        // A strip lying just under the second leg, leaving it northwards at x 10..14 up to z 40; it shares no vertex.
        var branch = Quads(0, -0.03f, (10, 17, 14, 40));
        // The strip overlaps the second leg from z 17 to 20 and lies 0.03 lower. With no vertex in
        // common, the link has to come from the builder's default join height.
        var joined = Mesh(branch);
        var path = new NavigationPath();
        Assert.True(joined.CalculatePath(new Vector3(0, 0, 1), new Vector3(12, -0.03f, 38), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        Near(new Vector3(12, -0.03f, 38), path.GetCorner(path.cornerCount - 1));

        // With a join height of 0 the same geometry falls into two pieces, which shows that the
        // link above came from joining by height and not from welding.
        var apart = NavMeshBuilder.Build(new[] { Corridor(), branch }, new NavMeshBuildSettings { joinHeight = 0f });
        Assert.True(apart.CalculatePath(new Vector3(0, 0, 1), new Vector3(12, -0.03f, 38), NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Partial, path.status);
    }

    [Fact]
    public void Too_steep_and_degenerate_triangles_are_left_out()
    {
        // Triangle 0, 1, 2 stands upright in the plane x = 0; 0, 3, 4 has its points on one line
        // and so no area; 0, 1, 9 names a vertex beyond the five given. Each is dropped without an
        // exception.
        var wall = new NavMeshBuildSource(
            new[] { new Vector3(0, 0, 0), new Vector3(0, 4, 0), new Vector3(0, 0, 4), new Vector3(1, 0, 0), new Vector3(2, 0, 0) },
            new[] { 0, 1, 2, 0, 3, 4, 0, 1, 9 }, Matrix4x4.Identity);
        Assert.Equal(0, NavMeshBuilder.Build(new[] { wall }).triangleCount);
        Assert.Equal(4, NavMeshBuilder.Build(new[] { Quads(0, 0f, (0, 0, 1, 1), (1, 0, 2, 1)) }).triangleCount);
    }

    [Fact]
    public void Agent_steers_at_each_corner_in_turn_and_moves_past_them()
    {
        var path = new NavigationPath();
        Mesh().CalculatePath(new Vector3(0, 0, 1), new Vector3(18, 0, 18), NavMesh.AllAreas, path);
        var agent = new NavigationAgent { stoppingDistance = 0.5f };
        agent.SetPath(path);
        var at = new Vector3(0, 0, 1);
        // Corner 0 is where the agent stands, so it steers at corner 1. Steer gives a point in the
        // world and SteerDirection the unit vector towards it.
        Near(new Vector3(2, 0, 16), agent.Steer(at));
        Near(Vector3.Normalize(new Vector3(2, 0, 15)), agent.SteerDirection(at));

        // 15.13 m reach the corner, 5 more go on along the second leg.
        var corner = Vector3.Distance(at, new Vector3(2, 0, 16));
        // One move can pass a corner: the distance left over after reaching it is spent along the
        // next leg, so the agent does not stop at the bend.
        at = agent.Move(at, corner + 5f);
        Assert.Equal(2, agent.nextCorner);
        Near(new Vector3(2, 0, 16) + Vector3.Normalize(new Vector3(16, 0, 2)) * 5f, at);
        Assert.Equal(Vector3.Distance(at, new Vector3(18, 0, 18)), agent.RemainingDistance(at), 3);

        // A step far longer than the path ends on the last corner itself; the stopping distance of
        // 0.5 does not hold Move short. After that the agent has no direction left to steer in.
        at = agent.Move(at, 1000f);
        Near(new Vector3(18, 0, 18), at);
        Assert.True(agent.isAtEnd);
        Assert.Equal(Vector3.Zero, agent.SteerDirection(at));
    }
}
