/*
 * Builds levels from their data and queries the navigation mesh that comes with them. The queries
 * are static and name no level, so they answer from whatever mesh is loaded at the time. Points
 * come from the built route, given as metres along the road, which ties the mesh and the paths to
 * the road the cars drive.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine.Navigation;
using Quillo.Tests.Features.Levels;
using Quillo.Tests.Shared.Track;
namespace Quillo.Tests.Features.Driving;

public sealed class LevelNavMeshTests : TrackTest
{
    public static readonly TheoryData<string> ChapterLevels = LevelFileTests.ChapterLevels;

    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_level_bakes_its_road_into_the_navigation_and_paths_follow_it(string name)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var route = built.Route;
        Assert.NotNull(built.NavMesh);

        // Above the road the nearest mesh point is the road under the car.
        for (var d = 5f; d < route.Length; d += 97f)
        {
            // The probe sits 3 m beside the middle and 2 m up, like a car off the centre line. A
            // hit within 2.5 m therefore leaves about half a metre for the mesh to differ from the
            // road.
            var over = route.Beside(d, 3f) + new Vector3(0f, 2f, 0f);
            Assert.True(NavMesh.SamplePosition(over, out var hit, 10f, NavMesh.AllAreas), "no mesh at " + d + " m");
            Assert.True(hit.distance < 2.5f, "mesh " + hit.distance + " m below the car at " + d + " m");
        }

        // Half a lap ahead: the path stays on the road, never longer than the road itself.
        var from = route.PositionAt(10f);
        var to = route.PositionAt(10f + route.Length * 0.4f);
        var path = new NavigationPath();
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
        Assert.True(path.cornerCount > 2, "half a lap has no bend");
        // A path can't be shorter than the straight line, and one longer than the road would be a
        // detour. On a 1000 m lap the upper limit is 401 m, the extra metre being tolerance.
        Assert.InRange(path.length, Vector3.Distance(from, to), route.Length * 0.4f + 1f);
        foreach (var corner in path.corners)
            Assert.True(NavMesh.SamplePosition(corner, out var on, 0.05f, NavMesh.AllAreas), "corner " + corner + " off the mesh");
    }

    [Fact]
    public void The_navigation_goes_with_its_level()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var at = built.Route.PositionAt(50f);
        // Finding the mesh first proves the point is a good one, so the miss after the destruction
        // can only mean that the mesh has gone.
        Assert.True(NavMesh.SamplePosition(at, out _, 1f, NavMesh.AllAreas));
        Quillo.Engine.EngineObject.Destroy(built.Root);
        // The destruction is given a frame to take effect before the mesh is asked again.
        Frames(1);
        Assert.False(NavMesh.SamplePosition(at, out _, 1f, NavMesh.AllAreas));
    }

    [Fact]
    public void A_shortcut_is_reachable_from_the_main_road()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var cut = built.Data.shortcuts[0];
        // The middle via point, index 2 of 5, lies well away from both ends of the shortcut, so
        // reaching it means the branch is joined to the road.
        var via = cut.via[cut.via.Count / 2];
        var on = new Vector3(via.x, via.y, via.z);
        Assert.True(NavMesh.SamplePosition(on, out var branch, 3f, NavMesh.AllAreas));
        var path = new NavigationPath();
        Assert.True(NavMesh.CalculatePath(built.Route.PositionAt(cut.from - 40f), branch.position, NavMesh.AllAreas, path));
        Assert.Equal(NavigationPathStatus.Complete, path.status);
    }
}
