/*
 * Checks when a car is judged to need putting back on the road, and where it then lands.
 * CheckCarStoppedSystem, CheckCarOffRoadSystem and the TRGCarRestore trigger raise RestoreCar
 * entities; CarRestoreSystem consumes them and moves the car. The tests of the detecting side do
 * not run the restoring one, so requests stay in their group to be counted. Cars are moved by
 * writing their transforms, and time passes only through Step and Engine.Tick. A track or an arena
 * start has to be registered in the backEnd context first, as standing cars are not timed without
 * one.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Engine.Physics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Rules;

namespace Quillo.Tests.Features.Driving;

/// <summary>Cars put back on the road: after standing too long, on request, on a track or in an arena.</summary>
public sealed class CarRestoreTests : RulesTest
{
    private readonly CarRestoreSystem _restore;

    public CarRestoreTests()
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 1 m high and centred at -0.5, so its top face is at y = 0, the height the
        // restored cars are checked against.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);
        _restore = new CarRestoreSystem(Contexts);
        Step();
    }

    /// <summary>
    /// Spreads the waypoints evenly, the i-th at i / count of the loop's length, and registers them
    /// where the systems look them up. On this loop of about 100 m radius, 8 waypoints lie some 79
    /// m apart and 64 some 10 m. The default is coarse enough for a car and its nearest waypoint to
    /// have clearly different headings; the off-road tests ask for 64.
    /// </summary>
    private WaypointCircuit Track(int count = 8)
    {
        var circuit = Loop(100f, 100f);
        var host = new SceneObject("Waypoints");
        var controller = host.AddComponent<WaypointsController>();
        var waypoints = new List<Waypoint>();
        for (var i = 0; i < count; i++)
            waypoints.Add(new Waypoint(i, null, circuit.GetRoutePosition(i * circuit.FullDistance / count), 0f, default, false, false));
        controller.Waypoints = waypoints;
        controller.Initialize(circuit);
        Contexts.backEnd.ReplaceWaypointsController(controller);
        return circuit;
    }

    private GameEntity TrackedCar(WaypointCircuit circuit, Vector3 position, bool player = false)
    {
        var car = Car(position, player);
        var tracker = car.gameObj.go!.AddComponent<WaypointProgressTracker>();
        tracker.circuit = circuit;
        car.AddWaypointTracker(tracker);
        // Turned away to a heading of its own, so that a correct heading after the restore has to
        // come from the restore.
        car.gameObj.goTransform!.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f);
        return car;
    }

    /// <summary>
    /// Drops the height and scales to length 1, so that a dot product compares headings alone. The
    /// vector must not be vertical: with X and Z both 0 the result is NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    [Fact]
    public void A_car_goes_to_the_nearest_waypoint_on_the_ground_heading_along_the_route_at_its_own_distance()
    {
        var circuit = Track();
        // Three tenths round the loop, then pushed a fifth farther out and 6 m up. Waypoints come
        // every 12.5 %, so the nearest is the one at 25 %, and the 5 % between them is about 18
        // degrees of heading: a dot product near 0.95, under the 0.99 required below.
        var lost = circuit.GetRoutePosition(circuit.FullDistance * 0.3f) * 1.2f + new Vector3(0f, 6f, 0f);
        var car = TrackedCar(circuit, lost);
        var own = Flat(circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(lost)).direction);
        var waypoint = Contexts.backEnd.waypointsController.Controller!.FindClosestWaypoint(lost);
        var atWaypoint = Flat(circuit.GetRoutePointNotSmmot(waypoint.Distance).direction);
        Assert.True(Vector3.Dot(own, atWaypoint) < 0.99f, "the test needs the two headings to differ");

        Contexts.game.CreateEntity().AddRestoreCar(car);
        Step(_restore);

        var transform = car.gameObj.goTransform!;
        Assert.Equal(waypoint.Position.X, transform.position.X, 3);
        Assert.Equal(waypoint.Position.Z, transform.position.Z, 3);
        // The 6 m of height are gone: the car is set down on the ground.
        Assert.Equal(0f, transform.position.Y, 3);
        Assert.True(Vector3.Dot(Flat(transform.forward), own) > 0.999f);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.RestoreCar).count);

        // Asked twice in one frame, the car lands on the same place.
        transform.position = lost;
        Contexts.game.CreateEntity().AddRestoreCar(car);
        Contexts.game.CreateEntity().AddRestoreCar(car);
        Step(_restore);
        Assert.Equal(waypoint.Position.X, transform.position.X, 3);
        Assert.Equal(waypoint.Position.Z, transform.position.Z, 3);
    }

    /// <summary>
    /// One run handles both requests. The player's cannot be met and ends in a single logged error,
    /// yet it is consumed like the other, and the enemy's restore must still go through.
    /// </summary>
    [Fact]
    public void A_player_request_with_no_live_player_is_dropped_alone()
    {
        var circuit = Track();
        var player = TrackedCar(circuit, new Vector3(0f, 0f, 0f), player: true);
        player.isDead = true;
        var enemy = TrackedCar(circuit, new Vector3(30f, 4f, 0f));

        Contexts.game.CreateEntity().isRequestRestoreCar = true;
        Contexts.game.CreateEntity().AddRestoreCar(enemy);
        Step(_restore);

        Assert.Equal(1, Log.Count(LogLevel.Error, "player dead"));
        Assert.Equal(0f, enemy.gameObj.goTransform!.position.Y, 3);
        // The waypoints lie about 100 m from the origin, so this length shows that the enemy was
        // moved from 30 m out to the ring.
        Assert.InRange(enemy.gameObj.goTransform.position.Length(), 95f, 105f);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.RequestRestoreCar).count);
    }

    [Fact]
    public void The_player_asking_for_a_restore_loses_its_stand_time()
    {
        var circuit = Track();
        var player = TrackedCar(circuit, new Vector3(10f, 3f, 10f), player: true);
        player.AddTimeStop(2f);
        // The request names no car; the system has to find the player itself. Taking TimeStop away
        // with the restore makes the stand time start from nothing again.
        Contexts.game.CreateEntity().isRequestRestoreCar = true;
        Step(_restore);
        Assert.False(player.hasTimeStop);
        Assert.InRange(player.gameObj.goTransform!.position.Length(), 95f, 105f);
    }

    [Fact]
    public void In_an_arena_a_car_goes_to_the_nearest_start_and_the_first_of_equally_near_starts()
    {
        Transform Start(Vector3 position, Vector3 forward)
        {
            var start = new SceneObject("ArenaStart");
            start.transform.position = position;
            start.transform.forward = forward;
            Contexts.backEnd.CreateEntity().AddArenaStart(start.transform);
            return start.transform;
        }
        // The order of these calls matters. The first two starts are equally far from the car,
        // about 20.6 m each, and the tie goes to the one created first; the third is out of reach
        // of the choice.
        var first = Start(new Vector3(20f, 0f, 0f), Vector3.UnitX);
        Start(new Vector3(-20f, 0f, 0f), -Vector3.UnitX);
        Start(new Vector3(200f, 0f, 0f), Vector3.UnitZ);
        var car = Car(new Vector3(0f, 5f, 0f));

        Contexts.game.CreateEntity().AddRestoreCar(car);
        Step(_restore);

        Assert.Equal(first.position, car.gameObj.goTransform!.position);
        Assert.True(Vector3.Dot(car.gameObj.goTransform.forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void A_car_standing_for_the_stand_time_is_restored_in_the_frame_that_reaches_it()
    {
        Track();
        var stopped = new CheckCarStoppedSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var car = Car(Vector3.Zero);
        var restores = Contexts.game.GetGroup(GameMatcher.RestoreCar);

        // 19 steps of 0.25 s make 4.75 s, and the twentieth reaches 5 s, where the request is
        // raised and the timer removed in the same frame. Quarters add up without rounding, so the
        // times can be compared exactly.
        for (var frame = 1; frame <= 19; frame++)
        {
            Step(0.25f, stopped);
            Assert.Equal(0.25f * frame, car.timeStop.timeCarStop);
        }
        Step(0.25f, stopped);
        Assert.Equal(1, restores.count);
        Assert.Same(car, restores.GetSingleEntity()!.restoreCar.gameEntity);
        Assert.False(car.hasTimeStop);

        car.isDead = true;
        Step(0.25f, stopped);
        Assert.False(car.hasTimeStop);

        // A car over the line stands on the podium while the rivals finish: it is not put back on the road.
        car.isDead = false;
        car.isFinished = true;
        // The earlier request is still in the group, as nothing here consumes it, so the count is
        // compared with what it was. The 40 frames make 10 s, twice the time that got the car
        // restored above.
        var before = restores.count;
        for (var frame = 0; frame < 40; frame++)
            Step(0.25f, stopped);
        Assert.False(car.hasTimeStop);
        Assert.Equal(before, restores.count);
    }

    // How a car moves after it has come to a stand, along +x with its nose that way unless it turns: where it is, how
    // fast it goes, which way its nose points and whether it is in reverse, at each second t.
    public delegate (Vector3 At, Vector3 Velocity, Vector3 Nose, bool Reverse) Motion(float t);

    // Nosed into a wall at x = 0: a second standing on it, then nine metres off and in again over three seconds, over
    // and over; backed off in reverse (at a low frame rate a back-off carries a car this far and farther), or knocked
    // back without it, as a rammer bounces off its target.
    private static Motion ToAndFro(bool reverse) => t =>
    {
        // A cycle lasts 4 s. For the first second u is at most 0 and the car stands; then the
        // phase runs from 0 to pi and x follows -9 sin(phase). At t = 2.5, u is 1.5 and the car is
        // 9 m away with speed 0. The speed is the derivative of x, from about -9.4 m/s to +9.4
        // m/s, so reverse holds only on the outward half.
        const float stand = 1f, trip = 3f, reach = 9f;
        var u = t % (stand + trip) - stand;
        if (u <= 0f)
            return (Vector3.Zero, Vector3.Zero, Vector3.UnitX, false);
        var phase = MathF.PI * u / trip;
        var speed = -reach * MathF.PI / trip * MathF.Cos(phase);
        return (new Vector3(-reach * MathF.Sin(phase), 0f, 0f), new Vector3(speed, 0f, 0f), Vector3.UnitX, reverse && speed < 0f);
    };

    // Standing for the given seconds, then driving straight off, gathering speed at 4 m/s²; or backing straight out.
    private static Motion DrivesOff(float stood, bool reverse = false) => t =>
    {
        // With u the seconds since the stand ended, distance 2u² and speed 4u belong together.
        // After a stand of 3 s, t = 5 gives u = 2: 8 m away at 8 m/s.
        var u = MathF.Max(0f, t - stood);
        var way = reverse ? -1f : 1f;
        return (new Vector3(way * 2f * u * u, 0f, 0f), new Vector3(way * 4f * u, 0f, 0f), Vector3.UnitX, reverse && u > 0f);
    };

    // Standing a second, then circling at 8 m/s on a ring of five metres, as in a fight.
    private static (Vector3, Vector3, Vector3, bool) Circles(float t)
    {
        // 8 m/s on a radius of 5 m is 1.6 radians a second, a round in about 3.9 s. The ring's
        // centre is at (0, 0, 5), so the path starts at the origin along +x and comes back through
        // it, never more than 10 m from where the car stood. The nose follows the direction of
        // travel.
        var u = MathF.Max(0f, t - 1f);
        var angle = u * 8f / 5f;
        var nose = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        return (new Vector3(5f * MathF.Sin(angle), 0f, 5f - 5f * MathF.Cos(angle)), t > 1f ? nose * 8f : Vector3.Zero, nose, false);
    }

    /// <summary>
    /// The keys are the case names in the theory, and the test compares some of them as text to
    /// pick its checks, so a renamed key has to be renamed there too.
    /// </summary>
    private static readonly Dictionary<string, Motion> Motions = new()
    {
        ["backs off a wall and noses in again"] = ToAndFro(reverse: true),
        ["bounces off and in again, never in reverse"] = ToAndFro(reverse: false),
        ["drives off after a moment"] = DrivesOff(0.5f),
        ["drives off after three seconds"] = DrivesOff(3f),
        ["backs out after three seconds"] = DrivesOff(3f, reverse: true),
        ["circles"] = Circles,
    };

    /// <summary>
    /// Hands over names instead of the motions themselves, each at 60 and at 5 frames a second,
    /// since the verdict must not depend on the frame rate.
    /// </summary>
    public static TheoryData<string, int> StandCases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var name in Motions.Keys)
            foreach (var framesASecond in new[] { 60, 5 })
                cases.Add(name, framesASecond);
        return cases;
    }

    // A car that backs off where it stood and noses in again is stuck and put back a few seconds after it first stood,
    // whatever the frame rate; one that drives off, backs out or circles after a stand, or bounces off its target as a
    // rammer does, is left alone, and one that stood only a moment is not offered the way back on its way out.
    [Theory]
    [MemberData(nameof(StandCases))]
    public void A_car_backing_off_and_in_again_where_it_stood_is_put_back_and_one_that_gets_away_is_not(string name, int framesASecond)
    {
        var motion = Motions[name];
        // Needed for the car to be timed at all. It stands 200 m away, clear of the motions.
        var start = new SceneObject("ArenaStart");
        start.transform.position = new Vector3(0f, 0f, -200f);
        Contexts.backEnd.CreateEntity().AddArenaStart(start.transform);
        var car = Car(Vector3.Zero);
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        // Without gravity and kinematic, the body keeps the position the motion gives it.
        body.useGravity = false;
        body.isKinematic = true;
        var holder = new SceneObject("Controller");
        holder.SetActive(false);
        var controller = holder.AddComponent<VehicleController>();
        controller._rigid = body;
        car.ReplaceVehicle(controller, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);
        var stopped = new CheckCarStoppedSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var config = Quillo.Shared.Config.SCRGameConfig.Instance!;
        var restores = Contexts.game.GetGroup(GameMatcher.RestoreCar);

        var frame = 1f / framesASecond;
        var time = 0f;
        var longestShown = 0f;
        var shownAfterLeaving = 0f;
        float? putBack = null;
        while (time < 15f && putBack == null)
        {
            // The tick comes first, then the pose, velocity and gear for the new time are all
            // written before the system runs. It therefore judges one consistent moment of the
            // motion, not a mix of two frames.
            Engine.Tick(frame);
            time += frame;
            var (at, velocity, nose, reverse) = motion(time);
            body.position = at;
            body.velocity = velocity;
            controller.GearPosition = reverse ? -1 : 1;
            car.gameObj.goTransform!.position = at;
            // The yaw that turns +z onto the nose: a nose along +x gives Atan2(1, 0), a quarter
            // turn.
            car.gameObj.goTransform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(nose.X, nose.Z));
            stopped.Execute();
            var shown = car.hasTimeStop ? car.timeStop.timeCarStop : 0f;
            longestShown = MathF.Max(longestShown, shown);
            // The motions stand at the origin, so the length of the position is the distance from
            // the stand. The extra metre keeps the border of the reach itself out of the check.
            if (at.Length() > CheckCarStoppedSystem.BackOffReach + 1f)
                shownAfterLeaving = MathF.Max(shownAfterLeaving, shown);
            if (restores.count > 0)
                putBack = time;
        }

        var rate = " (" + framesASecond + " frames a second)";
        if (name == "backs off a wall and noses in again")
        {
            Assert.True(putBack != null, "a car backing off a wall and nosing in again was never put back" + rate);
            // Not before the configured stand time, and at most 4 s after it, which is as long as
            // one full cycle of standing and backing off.
            Assert.InRange(putBack!.Value, config.timeCheckStopCar, config.timeCheckStopCar + 4f);
            Assert.True(longestShown >= config.timeShowRestoreButton, "the way back was never offered on the wall" + rate);
            return;
        }
        Assert.True(putBack == null, name + ": put back after " + putBack + " s" + rate);
        Assert.Equal(0f, shownAfterLeaving);
        // The bouncing car is left out because it comes to a stand again every 4 s, so its timer
        // may be running when the loop ends.
        if (name != "bounces off and in again, never in reverse")
            Assert.False(car.hasTimeStop && car.timeStop.timeCarStop > 0f, name + ": still timed as standing" + rate);
        if (name == "drives off after a moment")
            Assert.True(longestShown < config.timeShowRestoreButton, "the way back was offered to a car driving off: " + longestShown + " s" + rate);
    }

    // Where a car is, relative to a point of the road 100 m from the centre (out: away from the circle's centre), and
    // how far it is rolled over about its length.
    public static TheoryData<string, float, float, float, float> OffRoadCases() => new()
    {
        // case, metres out, metres up, degrees rolled, seconds it is put back after (0: never)
        { "on the road's edge", 8f, 0.5f, 0f, 0f },
        { "on a hill beside the road", 15f, 6f, 0f, 0f },
        { "running about in the desert", 40f, 0.5f, 0f, CheckCarOffRoadSystem.OffRoadSeconds },
        { "fallen out of the world", 0f, -20f, 0f, 0.1f },
        { "fallen off the edge far below", 60f, -100f, 0f, 0.1f },
        { "up on two wheels on the road", 0f, 0.5f, 55f, 0f },
        { "on its side on the road", 0f, 0.5f, 90f, CheckCarOffRoadSystem.OffRoadSeconds },
        { "on its roof on the road", 0f, 0.5f, 180f, CheckCarOffRoadSystem.OffRoadSeconds },
    };

    /// <summary>
    /// The loop steps until a request appears or 10 s have gone by. A case with 0 seconds therefore
    /// runs its full time, and must end with no request and nothing counted.
    /// </summary>
    [Theory]
    [MemberData(nameof(OffRoadCases))]
    public void A_car_off_the_road_is_put_back_after_a_while_and_at_once_when_it_falls_out_of_the_world(
        string where, float outward, float up, float rolled, float after)
    {
        Track(64);
        var offRoad = new CheckCarOffRoadSystem(Contexts);
        var car = Car(new Vector3(100f + outward, up, 0f));
        // At (100, 0) the loop runs along z, and so does the car, so a turn about Z rolls it over
        // its length, and moving outward is moving along +x.
        car.gameObj.goTransform!.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rolled * MathF.PI / 180f);
        var restores = Contexts.game.GetGroup(GameMatcher.RestoreCar);

        var time = 0f;
        while (restores.count == 0 && time < 10f)
        {
            Step(0.1f, offRoad);
            time += 0.1f;
        }

        if (after == 0f)
        {
            Assert.True(restores.count == 0, where + ": put back after " + time + " s");
            Assert.True(offRoad.OffRoadTime(car) == 0f, where + ": counted as off the road");
            return;
        }
        Assert.True(restores.count == 1, where + ": never put back");
        // Time moves in steps of 0.1 s, so a request may come a step late; the hundredths cover
        // rounding. For a fall, 0.1 s expected allows 0.1 or 0.2.
        Assert.InRange(time, after - 0.01f, after + 0.11f);
        Assert.Same(car, restores.GetSingleEntity()!.restoreCar.gameEntity);
        // Raising the request clears the count, although the car has not been moved yet.
        Assert.Equal(0f, offRoad.OffRoadTime(car));
    }

    // Across the whole width of every shipped level's road and shortcuts, and over its jumps, a car is on the road.
    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void Nowhere_on_a_levels_road_or_shortcuts_is_a_car_taken_for_off_the_road(string name)
    {
        var level = Quillo.Features.Levels.LevelBuilder.Build(Quillo.Features.Levels.LevelLoader.Load(name));
        Contexts.backEnd.ReplaceWaypointsController(level.Waypoints);
        var offRoad = new CheckCarOffRoadSystem(Contexts);
        var car = Car(Vector3.Zero);
        var route = level.Route;
        var spots = new List<Vector3>();
        // Every 3 m, at both edges and the middle, close to the ground and 8 m up for cars in the
        // air over a jump.
        for (var d = 0f; d < route.Length; d += 3f)
        {
            var half = route.WidthAt(d) * 0.5f;
            foreach (var side in new[] { -half, 0f, half })
                foreach (var up in new[] { 0.5f, 8f })
                    spots.Add(route.Beside(d, side) + new Vector3(0f, up, 0f));
        }
        foreach (var cut in level.Data.shortcuts)
        {
            // A shortcut's line is rebuilt from its ends on the main route and the points between,
            // then sampled every 3 m.
            var controls = new List<Vector3> { route.PositionAt(cut.from) };
            controls.AddRange(cut.via.Select(p => new Vector3(p.x, p.y, p.z)));
            controls.Add(route.PositionAt(cut.to));
            var line = Quillo.Engine.Rendering.Curves.SampleCatmullRom(controls.ToArray(), 3f, closed: false);
            for (var i = 1; i < line.Length - 1; i++)
            {
                // The direction comes from the neighbours on both sides, which is why the loop
                // leaves out the first and last samples. Right is that direction turned a quarter:
                // along +z gives +x.
                var along = line[i + 1] - line[i - 1];
                var right = Vector3.Normalize(new Vector3(along.Z, 0f, -along.X));
                foreach (var side in new[] { -cut.width * 0.5f, cut.width * 0.5f })
                    spots.Add(line[i] + right * side + new Vector3(0f, 0.5f, 0f));
            }
        }

        foreach (var spot in spots)
        {
            // One car is set down at spot after spot, with a step at each. A count of 0 after each
            // step shows that no spot starts the clock, and the static check is asked as well.
            car.gameObj.goTransform!.position = spot;
            Step(0.1f, offRoad);
            Assert.True(offRoad.OffRoadTime(car) == 0f && !CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, spot), name + ": " + spot + " counts as off the road");
        }
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.RestoreCar).count);
    }

    // Just beyond the barrier, all along every shipped level, a car is off the road: thrown or revived over the wall
    // it would scrape along the wall's far side for good, never standing still and never far from the road.
    [Theory]
    [MemberData(nameof(ChapterLevels))]
    public void A_car_behind_a_levels_barrier_is_off_the_road_and_put_back(string name)
    {
        var level = Quillo.Features.Levels.LevelBuilder.Build(Quillo.Features.Levels.LevelLoader.Load(name));
        Contexts.backEnd.ReplaceWaypointsController(level.Waypoints);
        var offRoad = new CheckCarOffRoadSystem(Contexts);
        var route = level.Route;
        var car = Car(route.Beside(0f, 0f) + new Vector3(0f, 0.5f, 0f));
        Step(0.1f, offRoad);
        var checkedSpots = 0;
        for (var d = 10f; d < route.Length; d += 50f)
        {
            var half = route.WidthAt(d) * 0.5f;
            foreach (var side in new[] { -1f, 1f })
            {
                // Only where a wall stands beside the road (not at a shortcut's mouth or an open drop).
                var wall = route.Beside(d, side * (half + 1.7f)) + new Vector3(0f, 1f, 0f);
                // The mask limits the search to the obstacle layer, and the name then picks the
                // barrier out of whatever else is found there. The probe is 1.7 m past the road's
                // edge, the tested spot 4 m past it.
                if (!Physics.OverlapSphere(wall, 0.6f, 1 << VehicleLayers.Obs).Any(c => c.gameObject.name == CheckCarOffRoadSystem.BarrierName))
                    continue;
                var behind = route.Beside(d, side * (half + 4f)) + new Vector3(0f, 0.5f, 0f);
                Assert.True(CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, behind), name + ": " + behind + " behind the barrier at " + d + " m is taken for the road");
                checkedSpots++;
            }
        }
        // Keeps the test from passing with nothing checked. Both sides are probed every 50 m, so
        // about half of the probes have to find a wall: on 1000 m, at least 20 of 40.
        Assert.True(checkedSpots >= route.Length / 50f, name + ": walls found beside only " + checkedSpots + " spots");

        var restores = Contexts.game.GetGroup(GameMatcher.RestoreCar);
        // The spots above only ask the static check; here a car stays behind the wall until the
        // system itself raises the request.
        car.gameObj.goTransform!.position = route.Beside(300f, route.WidthAt(300f) * 0.5f + 4f) + new Vector3(0f, 0.5f, 0f);
        var time = 0f;
        while (restores.count == 0 && time < 10f)
        {
            Step(0.1f, offRoad);
            time += 0.1f;
        }
        Assert.True(restores.count == 1, name + ": a car behind the barrier was never put back");
        Assert.InRange(time, CheckCarOffRoadSystem.OffRoadSeconds - 0.01f, CheckCarOffRoadSystem.OffRoadSeconds + 0.11f);
    }

    // Old Town's branch, at its n-th waypoint, a car the given metres to the side (right: towards the main road it left).
    [Theory]
    [InlineData("on the branch's line", 4, 0f, false)]
    [InlineData("on the branch, wide towards the main road", 4, 8f, false)]
    [InlineData("on the branch, wide away from the main road", 8, -8f, false)]
    [InlineData("on the open ground away from the main road", 8, -14f, true)]
    [InlineData("on the open ground towards the main road, beyond its reach", 10, 16f, true)]
    public void Beside_a_branch_only_its_road_counts_as_the_road(string where, int waypoint, float right, bool off)
    {
        var level = Quillo.Features.Levels.LevelBuilder.Build(Quillo.Features.Levels.LevelLoader.Load("Level_City"));
        Contexts.backEnd.ReplaceWaypointsController(level.Waypoints);
        var branch = level.Waypoints.Waypoints.Where(w => w.IsShortWay).ToList();
        // Taken from the waypoints before and after, so the index must leave one on each side.
        var along = Flat(branch[waypoint + 1].Position - branch[waypoint - 1].Position);
        // The direction turned a quarter to the right, so a negative distance puts the spot on the
        // left.
        var spot = branch[waypoint].Position + new Vector3(along.Z, 0f, -along.X) * right + new Vector3(0f, 0.5f, 0f);
        Assert.True(off == CheckCarOffRoadSystem.IsOffRoad(Contexts.backEnd, spot), where + ": " + spot);
    }

    /// <summary>
    /// The same list the level file tests use, so a level added there is checked here too.
    /// </summary>
    public static readonly TheoryData<string> ChapterLevels = Quillo.Tests.Features.Levels.LevelFileTests.ChapterLevels;

    [Fact]
    public void Back_on_the_road_in_time_the_count_starts_again_and_wrecked_or_finished_cars_are_left_alone()
    {
        Track(64);
        var offRoad = new CheckCarOffRoadSystem(Contexts);
        var car = Car(new Vector3(140f, 0.5f, 0f));
        // At this depth a running car would be put back at once, so it is only being dead, or
        // finished for the next one, that keeps the group empty.
        var wrecked = Car(new Vector3(100f, -50f, 0f));
        wrecked.isDead = true;
        var finished = Car(new Vector3(100f, -50f, 0f));
        finished.isFinished = true;
        var restores = Contexts.game.GetGroup(GameMatcher.RestoreCar);

        for (var i = 0; i < 30; i++)
            Step(0.1f, offRoad);
        Assert.True(offRoad.OffRoadTime(car) > 0f);
        car.gameObj.goTransform!.position = new Vector3(100f, 0.5f, 0f);
        // One step on the road wipes the 3 s gathered so far. The second stretch must then read
        // about 3 s, not 6.
        Step(0.1f, offRoad);
        Assert.Equal(0f, offRoad.OffRoadTime(car));
        car.gameObj.goTransform.position = new Vector3(140f, 0.5f, 0f);
        for (var i = 0; i < 30; i++)
            Step(0.1f, offRoad);
        Assert.Equal(0, restores.count);
        Assert.InRange(offRoad.OffRoadTime(car), 2.9f, 3.1f);
    }

    [Fact]
    public void In_an_arena_only_a_fall_below_the_lowest_start_puts_a_car_back()
    {
        foreach (var y in new[] { 0f, 5f })
        {
            var start = new SceneObject("ArenaStart");
            start.transform.position = new Vector3(0f, y, 0f);
            Contexts.backEnd.CreateEntity().AddArenaStart(start.transform);
        }
        var offRoad = new CheckCarOffRoadSystem(Contexts);
        var far = Car(new Vector3(300f, 0.5f, 0f));
        // One metre past the allowed fall, measured from the lower start at y = 0. A single step
        // is enough, while the car 300 m out is not counted at all, there being no road to be off.
        var falling = Car(new Vector3(0f, -CheckCarOffRoadSystem.FallDepth - 1f, 0f));
        Step(0.1f, offRoad);

        var request = Assert.Single(Contexts.game.GetGroup(GameMatcher.RestoreCar).GetEntities(new List<GameEntity>()));
        Assert.Same(falling, request.restoreCar.gameEntity);
        Assert.Equal(0f, offRoad.OffRoadTime(far));
    }

    /// <summary>
    /// Neither a track nor a start is registered, so there is nowhere to put a car back to, and a
    /// stand of a whole second adds no timer.
    /// </summary>
    [Fact]
    public void Without_a_track_or_an_arena_start_nobody_is_timed()
    {
        var stopped = new CheckCarStoppedSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var car = Car(Vector3.Zero);
        Step(1f, stopped);
        Assert.False(car.hasTimeStop);
    }

    [Fact]
    public void A_restore_zone_sends_back_the_cars_that_enter_it_and_nothing_else()
    {
        var zone = new SceneObject("RestoreZone");
        // The box reaches from z = 35 to 45. Both objects begin outside it, at 0 and -40, so
        // setting them to 40 is an entry.
        zone.transform.position = new Vector3(0f, 0f, 40f);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 10f, 10f);
        box.isTrigger = true;
        zone.AddComponent<TRGCarRestore>().contexts = Contexts;
        var car = Car(new Vector3(0f, 0f, 0f));
        var crate = Contexts.game.CreateEntity();
        var crateObject = new SceneObject("Crate");
        crateObject.transform.position = new Vector3(0f, 0f, -40f);
        crate.AddGameObj(crateObject, crateObject.transform);
        // Car and crate get the same collider, body and entity link, so the zone can tell them
        // apart only by their entities.
        foreach (var (entity, go) in new[] { (car, car.gameObj.go!), (crate, crateObject) })
        {
            go.AddComponent<BoxCollider>().size = Vector3.One;
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            Quillo.Engine.Entities.EntityLinkRegistry.Link(go, entity);
        }

        car.gameObj.goTransform!.position = new Vector3(0f, 0f, 40f);
        crateObject.transform.position = new Vector3(0f, 0f, 40f);
        Step();
        Step();

        // Two steps have passed with both objects inside, and still there is exactly one request,
        // the car's.
        var request = Assert.Single(Contexts.game.GetGroup(GameMatcher.RestoreCar).GetEntities(new List<GameEntity>()));
        Assert.Same(car, request.restoreCar.gameEntity);
    }
}
