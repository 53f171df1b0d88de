/*
 * Drives a car over the barrel jump of the Level_City data and checks that it rolls once, lands
 * upright on the road and asks for its nitro. The test builds the level and an entity for the car,
 * sets the car's speed on the approach, then runs the physics with the roll system called by hand
 * on each frame. The callback gathers extremes and state changes over eight seconds, and the
 * assertions judge them only at the end.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

/// <summary>The barrel-roll jump of a shipped level: a car leaving its lip rolls once and lands on its wheels, on the road.</summary>
public sealed class BarrelRollTests
{
    // As in a race, the roll reads the car in the frame after the physics steps, while the controller's own copy of
    // its velocity was taken before them (the controller's frame call comes after the race's systems): at Old Town's
    // 36 m/s a roll eased from that copy wrote each step's fall away and the car flew on level, ten metres up.
    [Theory]
    [InlineData(25f)]
    [InlineData(36f)]
    public void A_car_over_the_barrel_jump_rolls_once_and_lands_on_its_wheels_on_the_road_with_nitro_gained(float speed)
    {
        using var rig = new DrivingRig();
        VehicleLayers.Name(Quillo.Engine.Physics.PhysicsModule.Of(rig.Engine).World.Layers);
        var data = LevelLoader.Load("Level_City");
        var jump = Assert.Single(data.jumps, j => j.barrel);
        var level = LevelBuilder.Build(data);
        var route = level.Route;
        // Places the car 60 m plus the jump's length before the jump's mark along the route,
        // leaving a straight run-up at the set speed.
        var at = jump.at - jump.length - 60f;
        // Flattened, so a slope in the road does not pitch the car or give its starting velocity a
        // vertical part.
        var heading = Vector3.Normalize(route.DirectionAt(at) with { Y = 0f });
        var (car, steering) = rig.Car(DrivingRig.Extremes().Slowest, route.PositionAt(at) + new Vector3(0f, 0.8f, 0f),
            QuaternionExt.LookRotation(heading));
        var contexts = new Contexts();
        var entity = contexts.game.CreateEntity();
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddStabilizerCar(steering);
        entity.AddNitro(0.5f, 2f, 0f, false, 1f, 0f, 2f);
        EntityLinkRegistry.Link(car.gameObject, entity);
        var roll = new BarrelRotationSystem(contexts);
        car.SetAcceleration(1f);
        rig.Run(DrivingRig.Step);
        car.Rigid!.velocity = heading * speed;
        var beforeTheStep = car.Rigid.velocity;

        var (points, distances) = route.Sample(1f);
        var buffer = new List<GameEntity>();
        var rolled = false;
        var landed = false;
        var widest = 0f;
        var tilt = 0f;
        var starts = 0;
        var nitroAsked = 0f;
        var highest = 0f;
        rig.Run(8f, () =>
        {
            // Hands the controller the velocity from before the last step, while the body already
            // has the newer one. The roll has to work with the two out of line.
            car.velocity = beforeTheStep;
            roll.Execute();
            beforeTheStep = car.Rigid.velocity;
            // Counts the first frame of a roll, then every rolling frame after the landing, so one
            // clean roll gives exactly 1. It must run before rolled is updated, or the first start
            // would be missed.
            if (entity.hasBarrelRotation && !rolled || entity.hasBarrelRotation && landed)
                starts++;
            rolled |= entity.hasBarrelRotation;
            // Angle between the car's up and the world's, in degrees: an up.Y of 0 is 90, and -1
            // is 180, on its roof. The clamp keeps rounding just past 1 from making Acos return
            // NaN.
            if (entity.hasBarrelRotation)
                tilt = MathF.Max(tilt, MathF.Acos(Math.Clamp(car.transform.up.Y, -1f, 1f)) * 57.3f);
            if (rolled && !landed && !entity.hasBarrelRotation)
                landed = true;
            foreach (var request in contexts.game.GetGroup(GameMatcher.AddNitro).GetEntities(buffer))
            {
                nitroAsked += request.addNitro.value;
                // Nothing else here takes the requests away, so one left alive would be added
                // again on the next frame.
                request.Destroy();
            }
            var along = Nearest(points, distances, car.transform.position);
            highest = MathF.Max(highest, car.transform.position.Y - route.PositionAt(along).Y);
            // Distance past the road's edge: 5 m from the middle of an 8 m road is 1 m out. Inside
            // the road it is negative, and widest stays at zero.
            widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(car.transform.position - route.PositionAt(along), route.RightAt(along)))
                - route.WidthAt(along) * 0.5f);
        });

        Assert.True(rolled, "the car left the jump without rolling");
        Assert.True(landed, "the roll never ended; the car flew up to " + highest + " m over the road");
        Assert.True(highest < 4f, "the car flew " + highest + " m over the road off a " + jump.height + " m ramp");
        Assert.True(tilt > 90f, "the car hardly rolled: " + tilt + " degrees at most");
        Assert.Equal(1, starts);
        Assert.Equal(0.5f * 2f, nitroAsked, 3);
        Assert.True(car.transform.up.Y > 0.8f, "the car ended the roll on its side or roof (up " + car.transform.up + ")");
        Assert.True(widest < 1f, "the car left the road by " + widest + " m");
    }

    /// <summary>
    /// Distance along the route of the sample closest to the position. Height is ignored, so a car
    /// high over the ramp still matches the road below it; the first of two equal samples wins, and
    /// the arrays must not be empty.
    /// </summary>
    private static float Nearest(Vector3[] points, float[] distances, Vector3 position)
    {
        var best = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (Vector3.DistanceSquared(points[i] with { Y = 0f }, position with { Y = 0f })
                < Vector3.DistanceSquared(points[best] with { Y = 0f }, position with { Y = 0f }))
                best = i;
        }
        return distances[best];
    }
}
