/*
 * Drives catalogue cars on flat ground and checks how they hold speed, corner and recover from a
 * roll. A driving test makes its own DrivingRig, places a car a little above the ground and calls
 * Run for some simulated seconds. The callback given to Run sets the controls or keeps the worst
 * value seen, and the asserts read those values once the run is over. The last test drives nothing
 * and compares the handling data with known figures.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Xunit.Abstractions;

namespace Quillo.Tests.Features.Driving;

public sealed class HandlingTests
{
    private readonly ITestOutputHelper _out;

    public HandlingTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<string> SlowestAndFastest()
    {
        // The two ends of the catalogue stand in for the cars between them, which keeps the long
        // 25 second runs few.
        var (slow, fast) = DrivingRig.Extremes();
        return new TheoryData<string> { slow, fast };
    }

    [Theory]
    [MemberData(nameof(SlowestAndFastest))]
    public void Full_throttle_from_rest_reaches_the_speed_cap_and_holds_it(string id)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, _) = rig.Car(id, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var top = car.maxVelConst;
        car.SetAcceleration(1f);

        // Minus one means not reached yet. The callback writes it once, at the first step at or
        // above 95 % of the cap, so later steps can't move the time.
        var reachedAt = -1f;
        var time = 0f;
        rig.Run(25f, () =>
        {
            time += DrivingRig.Step;
            if (reachedAt < 0f && car.Rigid!.velocity.Length() >= top * 0.95f) reachedAt = time;
        });
        _out.WriteLine(id + " top " + top + " reached 95% at " + reachedAt + " s, gear " + car.Gear);

        Assert.True(reachedAt > 0f, "never reached 95 % of " + top);
        // The extremes are taken over a separate 4 second run, after the 25 seconds of
        // acceleration, so the climb to speed doesn't count. With a cap of 40 both must lie
        // between 38 and 42, which catches overshoot as well as sagging.
        var min = float.MaxValue;
        var max = 0f;
        rig.Run(4f, () =>
        {
            var speed = car.Rigid!.velocity.Length();
            min = MathF.Min(min, speed);
            max = MathF.Max(max, speed);
        });
        Assert.InRange(min, top * 0.95f, top * 1.05f);
        Assert.InRange(max, top * 0.95f, top * 1.05f);
    }

    [Theory]
    [MemberData(nameof(SlowestAndFastest))]
    public void Full_steering_at_four_fifths_of_the_cap_for_five_seconds_keeps_the_car_on_its_wheels(string id)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, steering) = rig.Car(id, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var target = car.maxVelConst * 0.8f;
        var body = car.Rigid!;
        car.SetAcceleration(1f);
        var time = 0f;
        rig.Run(25f, () =>
        {
            if (body.velocity.Length() >= target) return;
            time += DrivingRig.Step;
        });
        Assert.True(body.velocity.Length() >= target * 0.95f, "never reached " + target);

        var lowestUp = 1f;
        var airborne = 0;
        var turned = 0f;
        var lastYaw = car.transform.eulerAngles.Y;
        var minSpeed = float.MaxValue;
        rig.Run(5f, () =>
        {
            var speed = body.velocity.Length();
            // Throttle is cut at or above the target. The car had full throttle for the whole run
            // before, so it may enter the turn faster than four fifths of its cap and must be able
            // to slow down to it.
            car.SetAcceleration(speed < target ? 1f : 0f);
            steering.Rotation = 1f;
            lowestUp = MathF.Min(lowestUp, car.transform.up.Y);
            if (!car.WheelsOnGround) airborne++;
            var yaw = car.transform.eulerAngles.Y;
            // Adding up shortest signed differences keeps the sum right where yaw wraps: from 358
            // to 3 degrees adds 5, not -355. Right turns are positive, so steering the wrong way
            // fails the 90 degree check.
            turned += Mathf.DeltaAngle(lastYaw, yaw);
            lastYaw = yaw;
            minSpeed = MathF.Min(minSpeed, speed);
        });
        _out.WriteLine(id + ": lowest up " + lowestUp + ", airborne frames " + airborne + ", turned " + turned +
                       " degrees, slowest " + minSpeed);

        Assert.True(lowestUp > 0.8f, "tipped to up.y = " + lowestUp);
        Assert.Equal(0, airborne);
        Assert.True(turned > 90f, "turned only " + turned + " degrees to the right");
    }

    [Theory]
    [InlineData("Car_C_1", 180f)]
    [InlineData("Car_A_6", 180f)]
    [InlineData("Car_A_6", 165f)]
    public void Dropped_on_its_roof_the_car_is_turned_back_onto_its_wheels(string id, float roll)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, _) = rig.Car(id, new Vector3(0f, 2.5f, 0f), QuaternionExt.Euler(0f, 30f, roll));

        var upright = -1f;
        var time = 0f;
        var lowest = 1f;
        rig.Run(8f, () =>
        {
            time += DrivingRig.Step;
            lowest = MathF.Min(lowest, car.transform.up.Y);
            // The first half second is ignored, and the car must be level and on its wheels in the
            // same step. Only the first such time is kept.
            if (upright < 0f && car.transform.up.Y > 0.95f && car.WheelsOnGround && time > 0.5f) upright = time;
        });
        _out.WriteLine(id + " roll " + roll + ": upright after " + upright + " s, lowest up " + lowest);

        // Shows that the car really was upside down, or the recovery would prove nothing. A roll
        // of 165 degrees starts with up.y near -0.97, well below the limit.
        Assert.True(lowest < -0.5f, "the car never lay on its roof");
        Assert.True(upright > 0f, "still not upright, up.y = " + car.transform.up.Y);
        // One more second catches a car that passes through upright and rolls on over.
        rig.Run(1f);
        Assert.True(car.transform.up.Y > 0.95f && car.WheelsOnGround, "did not stay on its wheels");
    }

    public static TheoryData<string> EveryCar()
    {
        var cars = new TheoryData<string>();
        // The ids are read from the catalogue itself, so a car added there is tested without a
        // change here.
        foreach (var car in Quillo.Features.Driving.CarHandlingCatalog.Table.cars) cars.Add(car.car);
        return cars;
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void Every_car_of_the_catalogue_holds_a_full_lock_turn_at_its_speed_cap(string id)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, steering) = rig.Car(id, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var body = car.Rigid!;
        // The car starts above the ground, so it gets half a second to settle before it is thrown
        // to its cap. Otherwise the drop would count as airborne frames.
        rig.Run(0.5f);
        body.velocity = new Vector3(0f, 0f, car.maxVelConst);
        // The speed is given and not driven up to, so the top gear is set by hand to match it.
        car.CurrentGear = car.CountGears;
        car.SetAcceleration(1f);

        var lowestUp = 1f;
        var airborne = 0;
        rig.Run(3f, () =>
        {
            steering.Rotation = 1f;
            lowestUp = MathF.Min(lowestUp, car.transform.up.Y);
            if (!car.WheelsOnGround) airborne++;
        });

        Assert.True(lowestUp > 0.8f, id + " tipped to up.y = " + lowestUp);
        // A few airborne frames are allowed here, up to four, unlike in the turn at four fifths of
        // the cap, where none are.
        Assert.True(airborne < 5, id + " left the ground for " + airborne + " frames");
        Assert.True(body.velocity.Length() > car.maxVelConst * 0.5f, id + " stalled in the turn");
    }

    [Theory]
    [InlineData("Car_A_6", 2.45f, 285f)]
    [InlineData("Car_C_1", 1.8f, 260f)]
    public void Torque_steering_and_grip_come_from_the_car_configuration(string id, float handling, float torque)
    {
        using var rig = new DrivingRig();
        var car = DrivingRig.Handling(id);
        Assert.Equal((handling, torque), (car.handling, car.torque));
        Assert.Equal("Config/Cars/CNFCar_A6", Quillo.Features.Driving.CarHandlingCatalog.ConfigPath("Car_A_6"));
        Assert.Null(Quillo.Features.Driving.CarHandlingCatalog.ConfigPath("Tutorial"));
    }
}
