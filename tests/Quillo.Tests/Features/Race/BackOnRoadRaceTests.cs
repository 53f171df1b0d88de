using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine.Mathematics;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>R in the shipped races: a stuck car is put back where it can drive on.</summary>
public sealed class BackOnRoadRaceTests : GameTest
{
    // Where Old Town's shortcut leaves the road, a rival can shove the car into the fence between the two roads; the
    // nearest waypoint there is the shortcut's, but the car must land on the road it is headed along.
    [Fact]
    public void A_car_pinned_in_the_fence_where_the_city_shortcut_leaves_is_put_on_the_road_and_drives_on()
    {
        StartGame();
        var player = LoadRace("Config/Levels/CNFLevel_1_4");
        var contexts = GameController.Contexts;
        var road = contexts.backEnd.track.track!;
        var body = player.vehicle.controller!.Rigid!;
        var transform = player.gameObj.goTransform!;
        var pinned = new Vector3(636.3f, 2.6f, 368.6f);
        var east = QuaternionExt.LookRotation(Vector3.UnitX);
        Assert.True(contexts.backEnd.waypointsController.Controller!.FindClosestWaypoint(pinned).IsShortWay,
            "the test needs the shortcut's waypoint to be the nearest");
        body.position = pinned;
        body.rotation = east;
        transform.SetPositionAndRotation(pinned, east);
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        Frames(2);

        contexts.game.CreateEntity().isRequestRestoreCar = true;
        Frames(1);
        var at = road.FindNearestDistance(transform.position, out _);
        var aside = Vector3.Distance(transform.position with { Y = 0f }, road.GetRoutePosition(at) with { Y = 0f });
        Assert.True(aside < Quillo.Features.Driving.CarRestoreSystem.LaneOffset + 0.5f, $"put back {aside:0.0} m off the road's middle");
        var heading = Vector3.Dot(Vector3.Normalize(transform.forward with { Y = 0f }), Vector3.Normalize(road.GetRoutePoint(at).direction with { Y = 0f }));
        Assert.True(heading > 0.97f, "put back heading " + heading + " along the road");

        Frames(64 * 4);
        var gone = road.FindNearestDistance(transform.position, out _) - at;
        Assert.True(gone > 30f, $"the car made {gone:0} m along the road in 4 s after R");
    }

    // A car wedged on something can shake there for the rest of the race, bouncing and rocking at a few metres a second
    // while it gets nowhere. R waits for a car that has stood a moment; such a car must count as standing, and a car
    // creeping on along the road must not.
    [Theory]
    [InlineData("bouncing up and down", 0f, 3f, 0f, true)]
    [InlineData("rocking to and fro", 3f, 0f, 0f, true)]
    [InlineData("creeping on", 0f, 0f, 3f, false)]
    public void A_car_shaking_where_it_is_wedged_counts_as_standing_so_R_puts_it_back(string how, float sideways, float up, float on, bool standing)
    {
        StartGame();
        var player = LoadRace("Config/Levels/CNFLevel_1_4");
        var body = player.vehicle.controller!.Rigid!;
        var transform = player.gameObj.goTransform!;
        var wedged = transform.position;
        var forward = Vector3.Normalize(transform.forward with { Y = 0f });
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var waitForR = Quillo.Shared.Config.SCRGameConfig.Instance?.timeShowRestoreButton ?? 2f;
        for (var frame = 0; frame < 64 * 3; frame++)
        {
            // Each way in turn, eight times a second; a creeping car keeps going.
            var sign = on > 0f || frame / 4 % 2 == 0 ? 1f : -1f;
            if (on == 0f)
                body.position = wedged;
            body.velocity = (right * sideways + Vector3.UnitY * up) * sign + forward * on;
            Frames(1);
        }
        var stood = player.hasTimeStop ? player.timeStop.timeCarStop : 0f;
        Assert.True(standing == stood >= waitForR, $"a car {how} for 3 s has stood {stood:0.0} s; R waits for {waitForR:0.0} s");
    }

    // Nosed into a wall, the car backs off by itself and, not steered away, drives into the wall again, over and over:
    // it gets nowhere, so it counts as standing and R puts it back. Driven a few metres on, it is going again.
    [Fact]
    public void A_car_backing_off_a_wall_and_nosing_into_it_again_counts_as_standing_until_it_gets_away()
    {
        StartGame();
        var player = LoadRace("Config/Levels/CNFLevel_1_4");
        var body = player.vehicle.controller!.Rigid!;
        var wall = player.gameObj.goTransform!.position;
        var back = -Vector3.Normalize(player.gameObj.goTransform.forward with { Y = 0f });
        var waitForR = Quillo.Shared.Config.SCRGameConfig.Instance?.timeShowRestoreButton ?? 2f;
        float Stood() => player.hasTimeStop ? player.timeStop.timeCarStop : 0f;
        // A second against the wall, a second backing off at 4 m/s, a second back into the wall, and at the wall again.
        for (var frame = 0; frame < 64 * 3 + 32; frame++)
        {
            var phase = frame % (64 * 3) / 64;
            if (phase == 0)
                body.position = wall;
            body.velocity = phase switch { 1 => back * 4f, 2 => -back * 4f, _ => Vector3.Zero };
            Frames(1);
        }
        Assert.True(Stood() >= waitForR, $"a car going to and fro at a wall for 3.5 s has stood {Stood():0.0} s; R waits for {waitForR:0.0} s");

        // Driven off along the road, it is no longer standing once it is a few metres away.
        for (var frame = 0; frame < 64 * 2; frame++)
        {
            body.velocity = -back * 8f;
            Frames(1);
        }
        Assert.Equal(0f, Stood());
    }

    // A car that slowed right down and then drives round in a tight circle where it slowed, as cars do fighting in the
    // arena, is going: it never counts as standing long enough for R, nor is it put back by itself.
    [Fact]
    public void A_car_driving_round_in_a_tight_circle_where_it_slowed_never_counts_as_standing()
    {
        StartGame();
        var player = LoadRace("Config/Levels/CNFLevel_1_4");
        var body = player.vehicle.controller!.Rigid!;
        var transform = player.gameObj.goTransform!;
        var waitForR = Quillo.Shared.Config.SCRGameConfig.Instance?.timeShowRestoreButton ?? 2f;
        float Stood() => player.hasTimeStop ? player.timeStop.timeCarStop : 0f;
        body.velocity = Vector3.Zero;
        Frames(32);
        Assert.True(Stood() > 0f, "the car held still has not begun to stand");

        // Round a 2 m circle at 5 m/s for 7 s: nearly three turns, never more than 4 m from where it stood.
        var start = transform.position;
        var forward = Vector3.Normalize(transform.forward with { Y = 0f });
        var centre = start + new Vector3(forward.Z, 0f, -forward.X) * 2f;
        var most = 0f;
        var farthest = 0f;
        for (var frame = 0; frame < 64 * 7; frame++)
        {
            var angle = frame / 64f * 5f / 2f;
            var way = Vector3.Normalize(forward * MathF.Cos(angle) + (centre - start) / 2f * MathF.Sin(angle));
            body.rotation = QuaternionExt.LookRotation(way);
            body.velocity = way * 5f;
            body.angularVelocity = Vector3.Zero;
            Frames(1);
            most = MathF.Max(most, frame > 64 ? Stood() : 0f);
            farthest = MathF.Max(farthest, Vector3.Distance(transform.position, start));
        }
        Assert.True(most < waitForR, $"a car circling where it slowed stood {most:0.0} s; R waits for {waitForR:0.0} s");
        Assert.True(farthest < 5f, $"the circle took the car {farthest:0.0} m away");
    }
}
