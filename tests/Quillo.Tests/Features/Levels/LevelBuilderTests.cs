/*
 * Builds levels through LevelBuilder and probes the result from outside: rays cast down or
 * sideways onto the ground and barrier layers, points tested against trigger boxes, walks along
 * the waypoint chain, and the vertices and texture of a branch's mesh. The tests build what they
 * need for themselves, from a shipped level by name or from a ring made in code, so the scene they
 * search holds their own objects. Distances run in metres along the route; a positive sideways
 * offset is to the right of the driving direction, a negative one to the left. Only the checkpoint
 * test advances frames; the others measure the level as soon as Build returns.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Track;

namespace Quillo.Tests.Features.Levels;

public sealed class LevelBuilderTests : TrackTest
{
    /// <summary>
    /// The level names come from LevelFileTests, so both test classes run over one list.
    /// </summary>
    public static readonly TheoryData<string> ChapterLevels = LevelFileTests.ChapterLevels;

    /// <summary>
    /// Samples the road at uneven places and compares three views of it: the route's curve, the
    /// circuit made from it, and the colliders a wheel's ray would hit. It then checks the waypoint
    /// chain and that the start and finish stand where the lap needs them.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_level_builds_a_drivable_road_on_its_circuit_with_start_finish_and_waypoints(string name)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var circuit = built.Circuit;

        // The last argument is a number of decimals, so the two lengths must agree once rounded to
        // a tenth of a metre.
        Assert.Equal(built.Route.Length, circuit.Length, 1);
        Assert.Same(built.Start, SceneObject.FindWithTag("Start"));
        Assert.Same(built.Finish, SceneObject.FindWithTag("Finish"));
        // Off the cross-sections themselves: a ray exactly along a triangle edge may slip between the two.
        for (var d = 0.7f; d < circuit.Length; d += 37f)
        {
            var centre = circuit.GetRoutePosition(d);
            Assert.True(Vector3.Distance(centre, built.Route.PositionAt(d)) < 1e-3f);
            // The wheels' view: straight down onto the ground layer, a car's half width either side of the centre.
            foreach (var side in new[] { -5f, 0f, 5f })
            {
                // The ray starts 3 m over the road and is 10 m long, so it finds ground down to
                // some 7 m below the route. With a bank of 8 degrees the expected height at 5 m to
                // the right is 5 * sin 8, about 0.7 m, under the centre, and at 5 m to the left as
                // much above it.
                var over = built.Route.Beside(d, side) + new Vector3(0f, 3f, 0f);
                Assert.True(Physics.Raycast(over, -Vector3.UnitY, out var hit, 10f, 1 << VehicleLayers.Ground),
                    "no ground at " + d + " m, " + side + " m");
                // Banking lowers the right side and lifts the left.
                var expected = centre.Y - side * MathF.Sin(built.Route.BankAt(d) * MathF.PI / 180f);
                Assert.True(MathF.Abs(hit.point.Y - expected) < 0.3f,
                    "ground at " + hit.point.Y + " where the road is at " + expected + ", " + d + " m, " + side + " m, hit " + hit.collider?.gameObject.name);
            }
        }

        var waypoints = built.Waypoints;
        // The main chain has one waypoint for each circuit point, and the branch waypoints come on
        // top of that number.
        Assert.Equal(circuit.numPoints + ShortWays(waypoints), waypoints.Waypoints.Count);
        Assert.InRange(waypoints.Waypoints[0].Distance, built.Data.start, built.Data.start + 30f);
        // Reads the first numPoints entries as the main chain, so those must stay ahead of the
        // branch waypoints in the list. The pair that closes the lap, last to first, is not
        // measured here.
        for (var i = 0; i < circuit.numPoints - 1; i++)
        {
            var gap = Vector3.Distance(waypoints.Waypoints[i].Position, waypoints.Waypoints[i + 1].Position);
            Assert.InRange(gap, 10.5f, 30f);
        }
        // The objects' world positions are projected back onto the circuit: the start must land
        // within a metre of the file's figure, the finish 20 to 60 m before the lap closes.
        var startDistance = circuit.GetRoutedDistance(built.Start.transform.position);
        var finishDistance = circuit.GetRoutedDistance(built.Finish.transform.position);
        Assert.InRange(startDistance, built.Data.start - 1f, built.Data.start + 1f);
        Assert.InRange(finishDistance, circuit.Length - 60f, circuit.Length - 20f);
        var left = built.Start.transform.position - built.Start.transform.right * 5f + new Vector3(0f, 3f, 0f);
        Assert.True(Physics.Raycast(left, -Vector3.UnitY, 10f, 1 << VehicleLayers.Ground), "the player's place is off the road");
    }

    /// <summary>
    /// Looks up each zone under the layout its pattern number selects, by a name that ends in the
    /// zone's own start distance, then samples points on the road to see which of them its trigger
    /// box holds.
    /// </summary>
    [Fact]
    public void The_snow_levels_poison_zones_lie_in_their_layout_and_cover_the_whole_road_of_their_stretch_alone()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Snow"));
        Assert.NotEmpty(built.Data.poisonZones);
        foreach (var zone in built.Data.poisonZones)
        {
            var layout = built.Layouts[zone.pattern].transform;
            var o = layout.Find("PoisonZone_" + zone.from)?.gameObject;
            Assert.True(o != null, "no poison zone from " + zone.from + " m in layout " + zone.pattern);
            Assert.NotNull(o.GetComponent<Quillo.Features.Combat.Poison.PoisonEffectTrigger>());
            var box = o.GetComponent<BoxCollider>()!;
            Assert.True(box.isTrigger);
            Assert.True(o.GetComponentsInChildren<Quillo.Engine.Rendering.ParticleSystem>(true).Length > 0, "no fog over the zone");
            // The point, a metre above the road, is taken into the box's local space, so a zone
            // turned to follow the road is measured along its own axes. Only the length gets
            // slack, half a metre at each end; width and height must hold the point exactly.
            bool Inside(float d, float side)
            {
                var local = o.transform.InverseTransformPoint(built.Route.Beside(d, side) + Vector3.UnitY) - box.center;
                return MathF.Abs(local.X) <= box.size.X * 0.5f && MathF.Abs(local.Y) <= box.size.Y * 0.5f
                       && MathF.Abs(local.Z) <= box.size.Z * 0.5f + 0.5f;
            }
            for (var d = zone.from + 1f; d < zone.to - 1f; d += 5f)
            {
                // The outer samples lie half a metre in from the road's edges: on a road 16 m wide
                // they are at -7.5, 0 and 7.5 m.
                var half = built.Route.WidthAt(d) * 0.5f - 0.5f;
                foreach (var side in new[] { -half, 0f, half })
                    Assert.True(Inside(d, side), "the road at " + d + " m, " + side + " m is outside the zone from " + zone.from + " m");
            }
            // A car ahead of or behind the stretch is clear of it.
            Assert.False(Inside(zone.from - 15f, 0f), "the zone from " + zone.from + " m reaches back before its start");
            Assert.False(Inside(zone.to + 15f, 0f), "the zone from " + zone.from + " m reaches on past its end");
        }
    }

    /// <summary>
    /// Finds the connector that leaves the main chain and the one that returns to it, compares
    /// their main-road ends with the shortcut in the level's data, and then drives the branch from
    /// one to the other.
    /// </summary>
    [Fact]
    public void Shortcut_branches_leave_and_rejoin_the_main_waypoint_chain()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var controller = built.Waypoints;
        var branch = controller.Waypoints.FindAll(w => w.IsShortWay);
        Assert.True(branch.Count >= 3);

        // A short-way connector that starts at a main waypoint is the fork; one that ends at a
        // main waypoint is the join. Both ends are indices into the Waypoints list.
        var entry = controller.Connectors.Find(c => c.IsShortWay && !controller.Waypoints[c.From].IsShortWay)!;
        var exit = controller.Connectors.Find(c => c.IsShortWay && !controller.Waypoints[c.To].IsShortWay)!;
        var cut = built.Data.shortcuts[0];
        // The fork may lie up to 25 m before the cut and the join up to 25 m after it, as the
        // nearest main waypoint seldom falls on the exact distance; a metre is allowed the other
        // way.
        Assert.InRange(controller.Waypoints[entry.From].Distance, cut.from - 25f, cut.from + 1f);
        Assert.InRange(controller.Waypoints[exit.To].Distance, cut.to - 1f, cut.to + 25f);
        // Following the short way from the fork reaches the join through short-way waypoints only.
        var at = controller.FindNextWaypointWithShortWay(controller.Waypoints[entry.From]);
        // The count ends the walk if the branch loops back on itself. The walk then stops on a
        // short-way waypoint, which cannot be the join, so the test fails instead of hanging.
        var steps = 0;
        while (at.IsShortWay && steps++ < 50)
            at = controller.FindNextWaypointWithShortWay(at);
        Assert.Equal(exit.To, at.Id);
        Assert.True(Physics.Raycast(branch[1].Position + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 10f, 1 << VehicleLayers.Ground));
    }

    /// <summary>
    /// Where the city's branch leaves and joins the main road at an angle, its painted lines (the dark seam and the
    /// edge line at each side, the centre dashes) end at the main road's edge: none is drawn over the main road's
    /// surface (at the join the branch's edge line ran across the road), and both edge lines still run up to it.
    /// </summary>
    [Fact]
    public void A_branchs_painted_lines_end_at_the_main_roads_edge_where_it_leaves_and_joins()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var route = built.Route;
        // Points along the main road with the distance of each, asked for at a spacing of 1;
        // BeyondTheRoad searches them for the nearest.
        var (along, alongAt) = route.Sample(1f);
        var cut = Assert.Single(built.Data.shortcuts);
        var branch = built.Root.transform.Find("Shortcut_" + cut.from.ToString("0"))!.gameObject;
        var mesh = branch.GetComponent<Quillo.Engine.Rendering.MeshFilter>()!.sharedMesh!;
        var texture = Assert.IsType<Quillo.Engine.Rendering.Texture2D>(
            branch.GetComponent<Quillo.Engine.Rendering.MeshRenderer>()!.sharedMaterial!.mainTexture);
        // The texture's painted columns: any texel of the column that is not the bare asphalt between the lines.
        var bare = texture.GetPixel(texture.width / 4, 0);
        // The u coordinate of each painted column's centre: in a texture 64 texels wide, column 3
        // gives 3.5 / 64, about 0.055. Rows are searched until one differs from the bare texel,
        // because a dash fills only part of its column's height.
        var paint = new List<float>();
        for (var x = 0; x < texture.width; x++)
            for (var y = 0; y < texture.height; y++)
                if (!texture.GetPixel(x, y).Equals(bare))
                {
                    paint.Add((x + 0.5f) / texture.width);
                    break;
                }
        Assert.True(paint.Count >= 6, "the road texture paints " + paint.Count + " columns");

        // Takes every hit under the point rather than the first, since the branch's own surface
        // can lie above the main road's there.
        bool OverMainRoad(Vector3 p) => Physics.RaycastAll(p + new Vector3(0f, 3f, 0f), -Vector3.UnitY, 10f, 1 << VehicleLayers.Ground)
            .Any(hit => hit.collider == built.Road);
        // How far out past the main road's edge a point lies.
        float BeyondTheRoad(Vector3 p)
        {
            // The nearest sample is chosen on the ground plane, ignoring height. The sideways
            // offset from it less half the width gives the result: 9 m from the centre of a road
            // 16 m wide is 1, and a point on the road is negative.
            var best = 0;
            for (var k = 1; k < along.Length; k++)
                if (Vector2.DistanceSquared(new(along[k].X, along[k].Z), new(p.X, p.Z)) < Vector2.DistanceSquared(new(along[best].X, along[best].Z), new(p.X, p.Z)))
                    best = k;
            var d = alongAt[best];
            return MathF.Abs(Vector3.Dot(p - route.PositionAt(d), route.RightAt(d))) - route.WidthAt(d) * 0.5f;
        }

        var vertices = mesh.vertices;
        var uv = mesh.uv;
        var triangles = mesh.triangles;
        var across = new List<string>();
        // The nearest the paint of each side comes to the main road's edge, at each end of the branch.
        var nearest = new Dictionary<(bool Joins, bool Right), float>();
        // One unit of v stands for 12 m along the branch, so v = 2.5 is 30 m from its beginning.
        var branchLength = uv.Max(t => t.Y) * 12f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            foreach (var u in paint)
            {
                // Where the painted column runs through the triangle: the two points of its sides at that u.
                var ends = new List<(Vector3 At, float V)>();
                // A side is skipped when its u hardly changes, which would make the division blow
                // up, or when both its ends lie on the same side of the column. For a side from u
                // 0 to 1 and a column at 0.25, the product is negative and the crossing lies a
                // quarter of the way along.
                foreach (var (i, j) in new[] { (a, b), (b, c), (c, a) })
                {
                    var (ui, uj) = (uv[i].X, uv[j].X);
                    if (MathF.Abs(uj - ui) < 1e-6f || (u - ui) * (u - uj) > 0f)
                        continue;
                    var f = (u - ui) / (uj - ui);
                    ends.Add((Vector3.Lerp(vertices[i], vertices[j], f), float.Lerp(uv[i].Y, uv[j].Y, f)));
                }
                if (ends.Count < 2)
                    continue;
                // Five points inside the crossing segment are tested, its two ends left out.
                foreach (var f in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
                {
                    var p = Vector3.Lerp(ends[0].At, ends[1].At, f);
                    var metres = float.Lerp(ends[0].V, ends[1].V, f) * 12f;
                    if (OverMainRoad(p))
                    {
                        across.Add($"{metres:0.0} m along the branch, {u:0.00} across, at {p}");
                        continue;
                    }
                    // The edge lines near either end.
                    if ((metres > 60f && metres < branchLength - 60f) || (u > 0.4f && u < 0.6f))
                        continue;
                    // Only paint near the ends of the branch gets here, so anything past 60 m
                    // belongs to the join; u above 0.5 is the right edge line.
                    var key = (metres > 60f, u > 0.5f);
                    nearest[key] = MathF.Min(nearest.GetValueOrDefault(key, float.MaxValue), BeyondTheRoad(p));
                }
            }
        }
        Assert.True(across.Count == 0, across.Count + " painted points over the main road: " + string.Join("; ", across.Take(8)));
        // An end and side with no paint found has no entry and reads as float.MaxValue, so a
        // missing edge line fails just as one that stops short does.
        foreach (var joins in new[] { false, true })
            foreach (var right in new[] { false, true })
                Assert.True(nearest.GetValueOrDefault((joins, right), float.MaxValue) < 1f,
                    $"the branch's {(right ? "right" : "left")} edge line ends {nearest.GetValueOrDefault((joins, right), float.MaxValue):0.0} m short of the road where it {(joins ? "joins" : "leaves")}");
    }

    /// <summary>
    /// Gives each point of a ring the same bank and measures the ground on both sides of the centre
    /// at 500 m.
    /// </summary>
    [Fact]
    public void Banking_lifts_the_left_edge_and_the_ground_stays_under_the_low_one()
    {
        var level = LevelFileTests.Ring(16, 300f);
        foreach (var p in level.points)
            p.bank = 8f;
        // The level is written to JSON and parsed again, so the bank must also survive the file
        // format.
        var built = LevelBuilder.Build(LevelLoader.Parse("Ring.json", Quillo.Shared.Core.Json.GameJson.Write(level)));

        float Ground(float offset)
        {
            var over = built.Route.Beside(500f, offset) + new Vector3(0f, 5f, 0f);
            Assert.True(Physics.Raycast(over, -Vector3.UnitY, out var hit, 20f, 1 << VehicleLayers.Ground));
            return hit.point.Y;
        }

        // Over 10 m of width the difference is 10 * sin 8, about 1.39 m, compared after rounding
        // to one decimal.
        Assert.Equal(10f * MathF.Sin(8f * MathF.PI / 180f), Ground(-5f) - Ground(5f), 1);
        // On the lowered right side the terrain must stay more than 0.2 m under the road's
        // surface, or it would show through it.
        var edge = built.Route.Beside(500f, 7.9f);
        Assert.True(built.Terrain.HeightAt(edge.X, edge.Z) < Ground(7.9f) - 0.2f);
    }

    /// <summary>
    /// Walks the open stretch in steps of 8 m, checking at each the water's depth, the barriers on
    /// both sides, the bed under the water and where the killing boxes reach, and then looks for
    /// the barrier again just outside the stretch.
    /// </summary>
    [Fact]
    public void The_snow_roads_open_stretch_has_no_barrier_on_its_side_and_falls_into_water_with_the_killing_volumes_under_it()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Snow"));
        var route = built.Route;
        var drop = Assert.Single(built.Data.drops);
        var (_, water) = Assert.Single(built.Terrain.Drops);
        var traps = built.Root.GetComponentsInChildren<Quillo.Features.Levels.DeadTrigger>(true)
            .Select(t => t.GetComponent<BoxCollider>()!).ToList();
        Assert.All(traps, box => Assert.True(box.isTrigger));
        // True when the point lies in at least one of the boxes, measured in that box's local
        // space so that turned boxes count correctly.
        bool Caught(Vector3 p) => traps.Exists(box =>
        {
            var local = Vector3.Abs(box.transform.InverseTransformPoint(p) - box.center);
            return local.X <= box.size.X * 0.5f && local.Y <= box.size.Y * 0.5f && local.Z <= box.size.Z * 0.5f;
        });

        for (var d = drop.from + 4f; d <= drop.to - 4f; d += 8f)
        {
            var half = route.WidthAt(d) * 0.5f;
            var road = route.PositionAt(d);
            Assert.True(water <= road.Y - drop.depth + 0.01f, "the water at " + d + " m is less than " + drop.depth + " m below the road");
            // Out over the edge on the open side nothing stops a car; the other side keeps its barrier.
            foreach (var side in new[] { drop.side, -drop.side })
            {
                // The ray starts a metre inside the edge and a metre up, and runs 6 m outward. The
                // comparison below works both ways: it fails on a barrier at the open side and on
                // a gap at the other.
                var from = route.Beside(d, side * (half - 1f)) + new Vector3(0f, 1f, 0f);
                var open = !Physics.Raycast(from, route.RightAt(d) * side, out _, 6f, 1 << VehicleLayers.Obs);
                Assert.True(open == (side == drop.side), "at " + d + " m the barrier on side " + side + (open ? " is open" : " stands"));
            }
            var beyond = route.Beside(d, drop.side * (half + 12f));
            Assert.True(Physics.Raycast(beyond + new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var bed, 60f, 1 << VehicleLayers.Ground));
            Assert.True(bed.point.Y < water, "the ground 12 m out at " + d + " m is above the water");
            // Just under the surface a car is caught all the way out; on the road, at either edge, never.
            foreach (var outward in new[] { 2f, 12f, drop.width - 2f })
                Assert.True(Caught(route.Beside(d, drop.side * (half + outward)) with { Y = water - 0.5f }), "nothing catches a car in the water " + outward + " m out at " + d + " m");
            foreach (var across in new[] { drop.side * (half - 0.5f), -drop.side * (half - 0.5f), 0f })
                Assert.False(Caught(route.Beside(d, across) + new Vector3(0f, 0.5f, 0f)), "a car on the road at " + d + " m would be caught");
        }
        // Beyond the stretch the barrier stands again.
        foreach (var d in new[] { drop.from - 12f, drop.to + 12f })
        {
            var from = route.Beside(d, drop.side * (route.WidthAt(d) * 0.5f - 1f)) + new Vector3(0f, 1f, 0f);
            Assert.True(Physics.Raycast(from, route.RightAt(d) * drop.side, out _, 6f, 1 << VehicleLayers.Obs), "no barrier at " + d + " m");
        }
    }

    /// <summary>
    /// Loads and builds the file twice and compares the fingerprints, so anything random in the
    /// build has to be repeatable.
    /// </summary>
    [Fact]
    public void The_same_file_builds_the_same_level()
    {
        var level = LevelLoader.Load("Level_Snow");
        var first = Fingerprint(LevelBuilder.Build(level).Root);
        var second = Fingerprint(LevelBuilder.Build(LevelLoader.Load("Level_Snow")).Root);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Drives a car through the gates in the order of the level's data, then twice more through the
    /// first. The expected list has the first gate once more at its end, not twice: the pass with
    /// the car position's last value still 1 adds nothing, the pass after it becomes 2 does.
    /// </summary>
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
        // Ties the scene object to its entity, so that what touches the gate can be traced back to
        // the car's data.
        EntityLinkRegistry.Link(car, entity);
        var order = new List<int>();

        // Moves the car from 12 m before the gate to 12 m after it in steps of a metre, with a
        // frame after each so that the physics sees the overlap. An event is destroyed once noted,
        // or the next frame would count it again. Gate 2 gives 3 seconds and is noted as 2.
        void Through(float at)
        {
            for (var d = at - 12f; d <= at + 12f; d += 1f)
            {
                car.transform.SetPositionAndRotation(built.Route.PositionAt(d) + new Vector3(0f, 0.8f, 0f),
                    Quillo.Engine.Mathematics.QuaternionExt.LookRotation(built.Route.DirectionAt(d)));
                Frames(1);
                foreach (var e in contexts.backEnd.GetEntities(new List<BackEndEntity>()))
                {
                    order.Add((int)e.vahicleUseCheckPoint.addTime - 1);
                    e.Destroy();
                }
            }
        }

        foreach (var gate in built.Data.checkpoints)
            Through(gate.at);
        Through(built.Data.checkpoints[0].at);
        entity.ReplaceCarPosition(0f, 0, 2);
        Through(built.Data.checkpoints[0].at);

        Assert.Equal(new List<int> { 0, 1, 2, 3, 0 }, order);
    }

    private static int ShortWays(WaypointsController controller) => controller.Waypoints.FindAll(w => w.IsShortWay).Count;

    /// <summary>
    /// Hashes the mesh vertices and the box colliders' world positions, inactive objects included,
    /// in hierarchy order, so a changed order of building changes the result too. HashCode is
    /// seeded anew for each process: compare fingerprints only within one run and never store one.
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
