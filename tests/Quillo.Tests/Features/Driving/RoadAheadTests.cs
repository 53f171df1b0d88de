using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Track;
using Quillo.Tests.Shared.Track;

namespace Quillo.Tests.Features.Driving;

/// <summary>A rival whose target belongs to another road than the one it stands on is pointed along its own road.</summary>
public sealed class RoadAheadTests : TrackTest
{
    // A lap of some 1200 m that starts halfway along a straight side running along +X; main-road waypoints every 20 m on it, and a branch that
    // leaves it on the left (+Z) at 40 m and draws away to 35 m off by 90 m.
    private readonly WaypointCircuit _circuit;
    private readonly WaypointsController _graph;
    private readonly Contexts _contexts = new();

    public RoadAheadTests()
    {
        var corners = new List<Vector3>();
        for (var x = 0f; x <= 200f; x += 50f) corners.Add(new Vector3(x, 0f, 0f));
        corners.Add(new Vector3(200f, 0f, 200f));
        corners.Add(new Vector3(-200f, 0f, 200f));
        corners.Add(new Vector3(-200f, 0f, 0f));
        corners.Add(new Vector3(-100f, 0f, 0f));
        _circuit = Circuit(true, corners.ToArray());
        _graph = new SceneObject("Path").AddComponent<WaypointsController>();
        var id = 0;
        for (var x = 0f; x <= 200f; x += 20f)
            Add(new Vector3(x, 0f, 0f), shortWay: false);
        Add(new Vector3(60f, 0f, 20f), shortWay: true);
        Add(new Vector3(90f, 0f, 35f), shortWay: true);
        _graph.Initialize(_circuit);

        void Add(Vector3 at, bool shortWay) =>
            _graph.Waypoints.Add(new Waypoint(id++, null, at, 0f, BoosterType.None, shortWay, false));
    }

    private Waypoint Branch(int i) => _graph.Waypoints[11 + i];

    [Theory]
    [InlineData("on the branch between its waypoints", 75f, 28f, 0, 1, false)]
    [InlineData("turning in late, between the road and the branch", 55f, 10f, 0, 1, false)]
    [InlineData("driven on down the main road past the fork", 88f, 1f, 0, 1, true)]
    [InlineData("beside the main road's waypoint it heads for", 88f, 1f, -1, -1, false)]
    public void A_rival_on_the_main_road_with_a_branch_target_has_missed_the_branch(string where, float x, float z,
        int previous, int current, bool missed)
    {
        var from = previous < 0 ? _graph.Waypoints[4] : Branch(previous);
        var to = current < 0 ? _graph.Waypoints[5] : Branch(current);
        Assert.True(missed == RoadAhead.MissedBranch(new Vector3(x, 0f, z), from, to, _circuit), where);
    }

    // Distances from the lap's start, in laps done and metres; a negative metre count is that far short of the line.
    [Theory]
    [InlineData("on its second lap, between two waypoints", 1, 93f, 93f, 100f, 1, 100f)]
    [InlineData("just short of the line at the end of its first lap", 0, -5f, -5f, 0f, 1, 0f)]
    [InlineData("put down a little behind where it was", 1, 110f, 95f, 100f, 1, 100f)]
    [InlineData("put down just past the line it had not reached", 0, -3f, 12f, 20f, 1, 20f)]
    public void A_rival_put_down_somewhere_else_heads_for_the_main_roads_next_waypoint(string how, int laps, float was,
        float now, float waypointAt, int checkerLaps, float checkerAt)
    {
        var lap = _circuit.FullDistance;
        float Around(float metres) => metres < 0f ? metres + lap : metres;
        var car = _contexts.game.CreateEntity();
        car.AddWaypoint(_graph.Waypoints[4], Branch(1));
        car.AddDistanceChecker(Branch(1).Distance, 0f);
        car.AddCarPosition(laps * lap + Around(was), 0, laps + 1);

        RoadAhead.Aim(car, _graph, Around(now), lap);

        Assert.False(car.waypoint.Current!.IsShortWay, how);
        Assert.Equal(waypointAt, car.waypoint.Current.Distance, 0.5f);
        Assert.Equal(checkerLaps * lap + checkerAt, car.distanceChecker.distance, 0.5f);
        Assert.Same(Branch(1), car.waypoint.Previous);
    }
}
