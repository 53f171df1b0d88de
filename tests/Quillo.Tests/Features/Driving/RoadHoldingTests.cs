using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine.Mathematics;

namespace Quillo.Tests.Features.Driving;

/// <summary>The car on the road: it runs straight with no steering, and the barriers turn it back onto the road.</summary>
public sealed class RoadHoldingTests
{
    public static TheoryData<string> SlowestAndFastest()
    {
        var (slow, fast) = DrivingRig.Extremes();
        return new TheoryData<string> { slow, fast };
    }

    [Theory]
    [MemberData(nameof(SlowestAndFastest))]
    public void A_car_left_without_steering_holds_a_straight_line_at_full_throttle(string id)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, _) = rig.Car(id, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        car.SetAcceleration(1f);
        var worst = 0f;
        rig.Run(12f, () => worst = MathF.Max(worst, MathF.Abs(car.transform.position.X)));

        Assert.True(car.transform.position.Z > 100f, "the car did not get going");
        Assert.True(worst < 1f, id + " drifted " + worst + " m sideways in " + car.transform.position.Z + " m");
    }

    // On each level's straightest stretch, pointed along the road: the road under it must not pull it aside.
    [Theory]
    [InlineData("Level_Desert")]
    [InlineData("Level_City")]
    [InlineData("Level_Snow")]
    public void A_car_left_without_steering_on_a_level_straight_keeps_its_line(string levelName)
    {
        using var rig = new DrivingRig();
        Quillo.Features.Driving.VehicleLayers.Name(Quillo.Engine.Physics.PhysicsModule.Of(rig.Engine).World.Layers);
        var level = LevelBuilder.Build(LevelLoader.Load(levelName));
        var route = level.Route;
        var at = StraightestStretch(route);
        var start = route.PositionAt(at) + new Vector3(0f, 0.8f, 0f);
        var heading = Vector3.Normalize(route.DirectionAt(at) with { Y = 0f });
        var (car, _) = rig.Car(DrivingRig.Extremes().Slowest, start, QuaternionExt.LookRotation(heading));
        car.SetAcceleration(1f);
        var aside = new Vector3(heading.Z, 0f, -heading.X);
        var worst = 0f;
        rig.Run(6f, () => worst = MathF.Max(worst, MathF.Abs(Vector3.Dot(car.transform.position - start, aside))));

        var run = Vector3.Dot(car.transform.position - start, heading);
        Assert.True(run > 60f, levelName + ": the car did not get going (" + run + " m)");
        Assert.True(worst < 1.5f, levelName + ": the car went " + worst + " m aside in " + run + " m");
    }

    // At its top speed and full throttle, pointed at the barrier on a straight stretch of each level.
    [Theory]
    [InlineData("Level_Desert", 1)]
    [InlineData("Level_Desert", -1)]
    [InlineData("Level_City", 1)]
    [InlineData("Level_Snow", -1)]
    public void A_car_driven_into_a_barrier_at_full_speed_stays_on_the_road(string levelName, int side)
    {
        using var rig = new DrivingRig();
        Quillo.Features.Driving.VehicleLayers.Name(Quillo.Engine.Physics.PhysicsModule.Of(rig.Engine).World.Layers);
        var level = LevelBuilder.Build(LevelLoader.Load(levelName));
        var route = level.Route;
        var at = StraightestStretch(route);
        var fast = DrivingRig.Extremes().Fastest;
        var start = route.PositionAt(at) + new Vector3(0f, 0.8f, 0f);
        var heading = route.DirectionAt(at) with { Y = 0f };
        var turned = Vector3.Normalize(heading + route.RightAt(at) * (side * 0.35f));
        var (car, _) = rig.Car(fast, start, QuaternionExt.LookRotation(turned));
        car.SetAcceleration(1f);
        rig.Run(DrivingRig.Step);
        car.Rigid!.velocity = turned * car.maxVelConst;

        var widest = -100f;
        var highest = 0f;
        rig.Run(6f, () =>
        {
            var p = car.transform.position;
            var (d, off) = Nearest(route, p);
            widest = MathF.Max(widest, MathF.Abs(off) - route.WidthAt(d) * 0.5f);
            highest = MathF.Max(highest, p.Y - route.PositionAt(d).Y);
        });

        Assert.True(widest > -1f, levelName + ": the car never reached the barrier (" + widest + " m from the edge)");
        Assert.True(widest < 1.5f, levelName + ": the car went " + widest + " m past the road's edge");
        // Thrown off the barrier it may hop, but never as high as the barrier's wall.
        Assert.True(highest < 3.5f, levelName + ": the car rose " + highest + " m over the road");
    }

    // The distance along the route where its direction turns least over the next 120 m.
    private static float StraightestStretch(LevelRoute route)
    {
        var best = 0f;
        var bestTurn = float.MaxValue;
        for (var d = 100f; d < route.Length - 200f; d += 10f)
        {
            var turn = 0f;
            for (var k = 0f; k < 120f; k += 10f)
                turn += 1f - Vector3.Dot(route.DirectionAt(d + k), route.DirectionAt(d + k + 10f));
            if (turn < bestTurn)
            {
                bestTurn = turn;
                best = d;
            }
        }
        return best;
    }

    /// <summary>How far along the route the point on it nearest <paramref name="p"/> lies, and how far right of it p is.</summary>
    internal static (float Distance, float Offset) Nearest(LevelRoute route, Vector3 p)
    {
        var best = 0f;
        var bestSq = float.MaxValue;
        for (var d = 0f; d < route.Length; d += 1f)
        {
            var q = route.PositionAt(d);
            var sq = (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = d;
            }
        }
        var offset = Vector3.Dot(p - route.PositionAt(best), route.RightAt(best));
        return (best, offset);
    }
}
