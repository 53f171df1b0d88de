/*
 * Tests the waypoint graph on a small fork with one main road and one shortcut, and the baked node
 * graph on a 30-40-50 triangle. Fork builds the controller by hand and calls Initialize last, once
 * waypoints, connectors and random source are in place; the choice tests then ask it for
 * successors. Separate tests cover where a late enemy joins its lap, the stepping of a carousel
 * and the printing and conversion of race times.
 */
using Quillo.Features.Tournaments;
using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Track;

public sealed class WaypointGraphTests : TrackTest
{
    // Waypoint 0 forks to 1 (main road) and 2 (shortcut); both lead on to 3.
    private WaypointsController Fork(float weightMain = 1f, float weightShort = 1f)
    {
        var controller = new SceneObject("Path").AddComponent<WaypointsController>();
        // A fixed seed makes the random choices repeat from run to run, so the counted ranges in
        // the choice tests do not flicker.
        controller.random = new SeededRandom(7);
        var at = new[] { new Vector3(0f, 0f, 0f), new Vector3(30f, 0f, 0f), new Vector3(20f, 5f, 20f), new Vector3(50f, 0f, 10f) };
        for (var i = 0; i < at.Length; i++)
        {
            var marker = new SceneObject("WayPoint_" + i.ToString("000"));
            marker.transform.position = at[i];
            // Position and distance go in as zero here; Initialize works them out from the marker
            // and the circuit.
            controller.Waypoints.Add(new Waypoint(i, marker.transform, Vector3.Zero, 0f, BoosterType.None, i == 2, false));
        }
        controller.Connectors.Add(new Connector(0, 1, Vector3.Zero, false, BoosterType.None, weightMain));
        controller.Connectors.Add(new Connector(0, 2, Vector3.Zero, true, BoosterType.None, weightShort));
        controller.Connectors.Add(new Connector(1, 3, Vector3.Zero, false, BoosterType.None, 1f));
        controller.Connectors.Add(new Connector(2, 3, Vector3.Zero, true, BoosterType.None, 1f));
        // The circuit passes through waypoints 0, 1 and 3 and a far corner that closes the loop.
        // Waypoint 2, the shortcut, is left off it.
        controller.Initialize(Circuit(true, at[0], at[1], at[3], new Vector3(20f, 0f, 60f)));
        return controller;
    }

    [Fact]
    public void Initialisation_fills_positions_distances_directions_and_the_flat_index()
    {
        var controller = Fork();

        Assert.Equal(new Vector3(30f, 0f, 0f), controller.Waypoints[1].Position);
        Assert.InRange(controller.Waypoints[1].Distance, 29f, 31f);
        Assert.Equal(Vector3.UnitX, controller.Connectors[0].Direction);
        // On the ground plane waypoint 2 is 1 m from this point and the next nearest, waypoint 1,
        // about 23 m.
        Assert.Equal(2, controller.FindClosestWaypoint(new Vector3(20f, -40f, 21f)).Id);
        // Waypoint 3 has no connector leading out, so the search hands back the waypoint it was
        // given instead of null.
        Assert.Same(controller.Waypoints[3], controller.FindNextWaypoint(controller.Waypoints[3]));
    }

    [Fact]
    public void Shortcut_choice_takes_the_short_way_and_plain_choice_takes_both()
    {
        var controller = Fork();
        var start = controller.Waypoints[0];
        var seen = new int[4];
        for (var i = 0; i < 400; i++)
        {
            Assert.Equal(2, controller.FindNextWaypointWithShortWay(start).Id);
            seen[controller.FindNextWaypoint(start).Id]++;
        }
        // Two equal roads should each get about 200 of the 400 picks; the range leaves 50 either
        // way.
        Assert.InRange(seen[1], 150, 250);
        Assert.Equal(400, seen[1] + seen[2]);
        // Waypoint 1 has no short way out, so the shortcut choice falls back to its ordinary
        // connector.
        Assert.Equal(3, controller.FindNextWaypointWithShortWay(controller.Waypoints[1]).Id);
    }

    [Fact]
    public void Weighted_choice_follows_the_weights_and_zero_weights_keep_the_current_waypoint()
    {
        var weighted = Fork(1f, 3f);
        var seen = new int[4];
        for (var i = 0; i < 2000; i++)
            seen[weighted.FindNextWaypointByWeight(weighted.Waypoints[0]).Id]++;
        // Weights 1 and 3 give the shortcut 3 / 4 of the picks, so 0.75 is the centre of the
        // range.
        Assert.InRange(seen[2] / 2000f, 0.7f, 0.8f);

        var zero = Fork(0f, 0f);
        var log = new MemoryLogSink();
        Engine.Log.AddSink(log);
        // With a weight sum of zero nothing can be drawn: the car keeps waypoint 0 and the failure
        // is logged, not thrown.
        Assert.Equal(0, zero.FindNextWaypointByWeight(zero.Waypoints[0]).Id);
        Assert.Contains(log.Entries, e => e.Message == "You are unlucky :(");
    }

    [Fact]
    public void A_booster_at_a_waypoint_marks_the_connectors_leading_to_it()
    {
        var controller = Fork();
        // Setting the booster on waypoint 1 marks connector 0 → 1 but not 0 → 2, which is why a
        // single connector is found from the fork.
        controller.SetBooster(1, BoosterType.Nitro);

        Assert.Equal(1, controller.FindNextWaypointWithBooster(controller.Waypoints[0], BoosterType.Nitro).Id);
        Assert.Single(controller.FindConnectorsWithBooster(controller.Waypoints[0], BoosterType.Nitro));
        // DamageShield converts to None even though BoosterType has a Shield member, so the
        // conversion does not go by similar names.
        Assert.Equal(BoosterType.None,
            WaypointsController.ConvertBooster(Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.DamageShield));
        Assert.Equal(BoosterType.Rage,
            WaypointsController.ConvertBooster(Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.AddRage));
    }

    [Fact]
    public void Waypoint_text_lists_its_members_in_order()
    {
        var text = new Waypoint(3, null, new Vector3(1f, 2f, 3f), 4f, BoosterType.Shield, true, false).ToString();
        // A null transform prints as nothing between "Transform = " and the comma.
        Assert.StartsWith("Waypoint { Id = 3, Transform = , Position = <1, 2, 3>, Distance = 4, Booster = Shield, IsShortWay = True, IsNitroWay = False }", text);
        // Equality goes by member values, and the copy constructor carries them over, so two
        // separate instances match.
        Assert.Equal(new Waypoint(3, null, Vector3.One, 4f, BoosterType.Shield, true, false),
            new Waypoint(new Waypoint(3, null, Vector3.One, 4f, BoosterType.Shield, true, false)));
    }

    [Fact]
    public void Node_graph_bakes_the_longest_way_home_and_places_positions_on_connections()
    {
        var path = new SceneObject("TrackPath").AddComponent<TrackPath>();
        var at = new[] { new Vector3(0f, 0f, 0f), new Vector3(30f, 0f, 0f), new Vector3(30f, 0f, 40f) };
        path.nodes = Array.ConvertAll(at, p =>
        {
            var o = new SceneObject("Node");
            o.transform.position = p;
            return o.transform;
        });
        path.connections.Add(new ConnectionNode(0, 1, Vector3.UnitX));
        path.connections.Add(new ConnectionNode(1, 2, Vector3.UnitZ));
        // The unit vector from (30, 0, 40) back to the origin: -30 / 50 and -40 / 50.
        path.connections.Add(new ConnectionNode(2, 0, new Vector3(-0.6f, 0f, -0.8f)));
        path.IndexNodes();
        path.BakeDistance();

        // Each node holds the distance left until node 0 is reached again: 50 from node 2, 40 + 50
        // = 90 from node 1, and 30 + 90 = 120 from node 0. The start node therefore carries the
        // full lap, not zero.
        Assert.Equal(new[] { 120f, 90f, 50f }, new[] { path.BakedNodes[0].distance, path.BakedNodes[1].distance, path.BakedNodes[2].distance });
        Assert.Equal(new List<int> { 2 }, path.NextWaypoints(1));
        Assert.Equal(Vector3.UnitZ, path.GetDirectionFromConnection(1));

        // Along 0 → 1 the remaining distance drops by 30 m: 12 m driven along it is 0.4 of the way; a position
        // behind the start node is pulled back onto it.
        var onFirst = path.GetTrackPathPosition(new Vector3(12f, 0f, 3f), out var con);
        Assert.Equal(0, con);
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), onFirst) < 1e-4f);
        Assert.Equal(Vector3.Zero, path.GetTrackPathPosition(new Vector3(-5f, 0f, 0f), out _));
        // This point is 1 m short of node 2, yet it is reported on connection 2, which leaves that
        // node, and placed exactly on the node.
        var onLast = path.GetTrackPathPosition(new Vector3(30f, 0f, 39f), out con);
        Assert.Equal(2, con);
        Assert.Equal(new Vector3(30f, 0f, 40f), onLast);
    }

    [Fact]
    public void A_late_enemy_starts_at_the_nearest_waypoint_ahead_in_its_lap()
    {
        var controller = new SceneObject("Path").AddComponent<WaypointsController>();
        float[] along = { 100f, 290f, 340f, 400f };
        // There are no transforms and no Initialize call here, so the positions passed in are the
        // ones used. Each x is the lap distance minus 300, which puts the enemy's own spot at the
        // origin.
        for (var i = 0; i < along.Length; i++)
            controller.Waypoints.Add(new Waypoint(i, null, new Vector3(along[i] - 300f, 0f, 0f), along[i], BoosterType.None, false, false));

        // 2300 m on a 1000 m lap is 300 m into the third lap. The waypoint at 290 is nearer but
        // already passed, so the one at 340 is chosen; adding the two full laps back gives 2340.
        var chosen = VehicleRaceSetSystem.ChooseStartWaypoint(controller, 2300f, 1000f, Vector3.Zero, Vector3.UnitX, out var p);
        Assert.Equal(300f, p);
        Assert.Equal(2, chosen!.Id);
        Assert.Equal(2340f, chosen.Distance + (2300f - p));

        // Facing the other way, the waypoints at 340 and 400 lie behind the car, and those at 100
        // and 290 come earlier in the lap. None satisfies both conditions, so the result is null.
        Assert.Null(VehicleRaceSetSystem.ChooseStartWaypoint(controller, 2300f, 1000f, Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Fact]
    public void Carousel_wraps_or_stops_at_the_ends()
    {
        var cyclic = new Carrousel<string>(new List<string> { "a", "b", "c" }, true);
        cyclic.SetCurrent(2);
        // Reading Next moves the carousel as well as returning the item: from "c" it wraps to "a",
        // and Previous then steps back to "c". Without the move, Previous would give "b".
        Assert.Equal("a", cyclic.Next);
        Assert.Equal("c", cyclic.Previous);

        var stopping = new Carrousel<string>(new List<string> { "a", "b", "c" }, false);
        stopping.SetCurrent(2);
        Assert.Equal("c", stopping.Next);
        // An index beyond the list selects the first item. A predicate that matches nothing, tried
        // below, leaves "a" current too.
        stopping.SetCurrent(5);
        Assert.Equal("a", stopping.Current);
        Assert.Equal("a", stopping.Previous);
        stopping.SetCurrent(s => s == "z");
        Assert.Equal("a", stopping.Current);

        Assert.Throws<IndexOutOfRangeException>(() => new Carrousel<int>(new List<int>(), true).Current);
        Assert.Throws<ArgumentNullException>(() => new Carrousel<int>(null!, true));
    }

    [Fact]
    public void Race_times_print_and_convert_as_entered()
    {
        Assert.Equal("07 : 05", new RaceTime(7, 5).ToString());
        // Hours are not wrapped at 24 in the text, while the TimeSpan carries them over into one
        // day and one hour.
        Assert.Equal("25 : 00", new RaceTime(25, 0).ToString());
        Assert.Equal(new TimeSpan(1, 1, 0, 0), new RaceTime(25, 0).ToTimeSpan());
        Assert.Equal(new DateTime(2026, 3, 4, 0, 0, 0), new RaceDateTime(2026, 3, 4).Date);
        // Seconds are dropped, not rounded: 9:30:59 becomes 9:30:00.
        Assert.Equal(new DateTime(2026, 3, 4, 9, 30, 0), new RaceDateTime(new DateTime(2026, 3, 4, 9, 30, 59)).Date);
    }
}
