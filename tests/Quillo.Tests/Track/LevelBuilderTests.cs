/*
 * Builds levels from their data files and checks the result against that data. Each test passes a
 * loaded level to LevelBuilder.Build and then questions what the build returned: the route and
 * circuit, the start and finish, the waypoint graph, the gates and the meshes. Road checks also
 * cast rays into the physics scene, so they need the colliders that the build put there. The gate
 * test goes further and moves a car along the route frame by frame, reading the events the gates
 * raise.
 */
using System.Numerics;
using Quillo.Content.Levels;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Tests.Track;

public sealed class LevelBuilderTests : TrackTest
{
    public static readonly TheoryData<string> ChapterLevels = LevelFileTests.ChapterLevels;

    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_level_builds_a_drivable_road_on_its_circuit_with_start_finish_and_waypoints(string name)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var circuit = built.Circuit;

        // The circuit's length must match the route's to one decimal place, because the loop below
        // uses the same distance d on both.
        Assert.Equal(built.Route.Length, circuit.Length, 1);
        Assert.Same(built.Start, SceneObject.FindWithTag("Start"));
        Assert.Same(built.Finish, SceneObject.FindWithTag("Finish"));
        for (var d = 0f; d < circuit.Length; d += 37f)
        {
            var centre = circuit.GetRoutePosition(d);
            Assert.True(Vector3.Distance(centre, built.Route.PositionAt(d)) < 1e-3f);
            // The wheels' view: straight down onto the ground layer, a car's half width either side of the centre.
            foreach (var side in new[] { -5f, 0f, 5f })
            {
                var over = built.Route.Beside(d, side) + new Vector3(0f, 3f, 0f);
                // The ray starts 3 m above the road point and is 10 m long, so it finds ground
                // from 3 m above that point to 7 m below it. The shifted bit limits it to the
                // ground layer, and the next check narrows the hit to half a metre around the
                // centre's height.
                Assert.True(Physics.Raycast(over, -Vector3.UnitY, out var hit, 10f, 1 << VehicleLayers.Ground),
                    "no ground at " + d + " m, " + side + " m");
                Assert.InRange(hit.point.Y, centre.Y - 0.5f, centre.Y + 0.5f);
            }
        }

        var waypoints = built.Waypoints;
        // The main chain has one waypoint per circuit point, and short-way waypoints come on top
        // of that number.
        Assert.Equal(circuit.numPoints + ShortWays(waypoints), waypoints.Waypoints.Count);
        Assert.InRange(waypoints.Waypoints[0].Distance, built.Data.start, built.Data.start + 30f);
        // This relies on the main chain filling the first numPoints entries of the list. The gap
        // that closes the lap, from the last main waypoint to the first, is not measured.
        for (var i = 0; i < circuit.numPoints - 1; i++)
        {
            var gap = Vector3.Distance(waypoints.Waypoints[i].Position, waypoints.Waypoints[i + 1].Position);
            Assert.InRange(gap, 10.5f, 30f);
        }
        var startDistance = circuit.GetRoutedDistance(built.Start.transform.position);
        var finishDistance = circuit.GetRoutedDistance(built.Finish.transform.position);
        Assert.InRange(startDistance, built.Data.start - 1f, built.Data.start + 1f);
        Assert.InRange(finishDistance, circuit.Length - 60f, circuit.Length - 20f);
        var left = built.Start.transform.position - built.Start.transform.right * 5f + new Vector3(0f, 3f, 0f);
        Assert.True(Physics.Raycast(left, -Vector3.UnitY, 10f, 1 << VehicleLayers.Ground), "the player's place is off the road");
    }

    [Fact]
    public void Shortcut_branches_leave_and_rejoin_the_main_waypoint_chain()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var controller = built.Waypoints;
        var branch = controller.Waypoints.FindAll(w => w.IsShortWay);
        Assert.True(branch.Count >= 3);

        // The entry is the short-way connector that starts on a main waypoint, and the exit is the
        // one that ends on a main waypoint. Connectors between two branch waypoints match neither
        // search.
        var entry = controller.Connectors.Find(c => c.IsShortWay && !controller.Waypoints[c.From].IsShortWay)!;
        var exit = controller.Connectors.Find(c => c.IsShortWay && !controller.Waypoints[c.To].IsShortWay)!;
        var cut = built.Data.shortcuts[0];
        // The fork may lie up to 25 m before the cut and the join up to 25 m after it. A cut from
        // 400 to 500 allows a fork at 375 to 401 and a join at 499 to 525.
        Assert.InRange(controller.Waypoints[entry.From].Distance, cut.from - 25f, cut.from + 1f);
        Assert.InRange(controller.Waypoints[exit.To].Distance, cut.to - 1f, cut.to + 25f);
        // Following the short way from the fork reaches the join through short-way waypoints only.
        var at = controller.FindNextWaypointWithShortWay(controller.Waypoints[entry.From]);
        var steps = 0;
        // The cap of 50 steps turns a branch that loops into a failed check below instead of an
        // endless test. That check compares an Id with a list index, so the two must agree.
        while (at.IsShortWay && steps++ < 50)
            at = controller.FindNextWaypointWithShortWay(at);
        Assert.Equal(exit.To, at.Id);
        Assert.True(Physics.Raycast(branch[1].Position + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 10f, 1 << VehicleLayers.Ground));
    }

    [Fact]
    public void The_same_file_builds_the_same_level()
    {
        var level = LevelLoader.Load("Level_Snow");
        var first = Fingerprint(LevelBuilder.Build(level).Root);
        // The file is loaded again rather than reusing the first data, so loading has to be
        // repeatable as well as building.
        var second = Fingerprint(LevelBuilder.Build(LevelLoader.Load("Level_Snow")).Root);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Checkpoint_gates_open_in_driving_order_once_per_lap()
    {
        var contexts = new Contexts();
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        // Each gate gives its own id plus one second, so the events say which gate the car went through.
        foreach (var gate in built.CheckPoints._patternCheckPoints)
        {
            gate.contexts = contexts;
            gate.Time = gate.Id + 1f;
            gate.DecreaseTimeValues = new List<float> { 0f };
        }
        var car = new SceneObject("Car") { layer = VehicleLayers.Player };
        var body = car.AddComponent<Rigidbody>();
        body.isKinematic = true;
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 1.4f, 4f);
        var entity = contexts.game.CreateEntity();
        entity.AddCarPosition(0f, 0, 1);
        EntityLinkRegistry.Link(car, entity);
        var order = new List<int>();

        void Through(float at)
        {
            // The car advances 1 m per frame from 12 m before the gate to 12 m past it, so a gate
            // at 100 is crossed between 88 and 112.
            for (var d = at - 12f; d <= at + 12f; d += 1f)
            {
                car.transform.SetPositionAndRotation(built.Route.PositionAt(d) + new Vector3(0f, 0.8f, 0f),
                    Quillo.Engine.Mathematics.QuaternionExt.LookRotation(built.Route.DirectionAt(d)));
                Frames(1);
                foreach (var e in contexts.backEnd.GetEntities(new List<BackEndEntity>()))
                {
                    // Undoes the offset given to the gate's time: gate 2 has time 3, so its event
                    // is recorded as 2. The event is then destroyed, or the next frame would count
                    // it again.
                    order.Add((int)e.vahicleUseCheckPoint.addTime - 1);
                    e.Destroy();
                }
            }
        }

        foreach (var gate in built.Data.checkpoints)
            Through(gate.at);
        // Repeating gate 0 with the car position unchanged must add nothing. Once its last value
        // goes from 1 to 2, the same gate counts again, which gives the closing 0 in the expected
        // list.
        Through(built.Data.checkpoints[0].at);
        entity.ReplaceCarPosition(0f, 0, 2);
        Through(built.Data.checkpoints[0].at);

        Assert.Equal(new List<int> { 0, 1, 2, 3, 0 }, order);
    }

    private static int ShortWays(WaypointsController controller) => controller.Waypoints.FindAll(w => w.IsShortWay).Count;

    /// <summary>
    /// Vertices are hashed in order, so the same mesh with reordered vertices gives a different
    /// result. Colliders add only their position, not their size. HashCode is seeded per process,
    /// so compare fingerprints within one run and never store them.
    /// </summary>
    private static string Fingerprint(SceneObject root)
    {
        var hash = new HashCode();
        var count = 0;
        foreach (var filter in root.GetComponentsInChildren<Quillo.Engine.Rendering.MeshFilter>(true))
        {
            var mesh = filter.sharedMesh!;
            foreach (var v in mesh.vertices)
                hash.Add(v);
            count += mesh.vertexCount;
        }
        foreach (var collider in root.GetComponentsInChildren<BoxCollider>(true))
            hash.Add(collider.transform.position);
        return count + ":" + hash.ToHashCode();
    }
}
