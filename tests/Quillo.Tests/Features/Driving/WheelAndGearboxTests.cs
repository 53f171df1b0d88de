using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class WheelAndGearboxTests : IDisposable
{
    private readonly DrivingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.06f, 1.2f)]
    [InlineData(0.065f, 1.25f)]
    [InlineData(0.5325f, 0.975f)]
    [InlineData(1f, 0.7f)]
    [InlineData(-2f, 0.7f)]
    public void The_grip_curve_passes_its_keys_and_blends_flat_between_them(float slip, float grip) =>
        Assert.Equal(grip, new ZarvWheelFrictionCurve(0.06f, 1.2f, 0.065f, 1.25f, 0.7f).evaluate(slip), 4);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(10f, 5f, 0.5f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(-5f, 5f, 1f)]
    public void Longitudinal_slip_is_the_speed_gap_over_the_larger_speed(float ground, float wheel, float slip) =>
        Assert.Equal(slip, ZarvWheelCollider.calcLongSlip(ground, wheel), 4);

    [Fact]
    public void A_car_at_rest_on_flat_ground_settles_on_its_springs_and_does_not_creep()
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_B_2", new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        _rig.Run(3f);

        Assert.InRange(car.Rigid!.velocity.Length(), 0f, 0.05f);
        Assert.True(car.Wheels[0].isGrounded && car.Wheels[3].isGrounded);
        foreach (var wheel in car.Wheels)
        {
            Assert.InRange(MathF.Abs(wheel.WheelCollider!.lateralForce), 0f, 50f);
            Assert.InRange(wheel.comp, 0.02f, 0.29f);
        }
        Assert.True(car.transform.up.Y > 0.999f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_braked_car_holds_on_a_slope_and_an_unbraked_one_rolls_down(float brake, bool holds)
    {
        var slope = new SceneObject("Slope") { layer = VehicleLayers.Ground };
        slope.transform.SetPositionAndRotation(new Vector3(0f, -0.5f, 0f), QuaternionExt.Euler(-10f, 0f, 0f));
        slope.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 200f);
        VehicleLayers.Name(PhysicsModule.Of(_rig.Engine).World.Layers);
        var (car, _) = _rig.Car("Car_C_2", new Vector3(0f, 1f, 0f), QuaternionExt.Euler(-10f, 0f, 0f));
        car.SetBreak(brake);

        _rig.Run(4f);

        var speed = car.Rigid!.velocity.Length();
        if (holds) Assert.InRange(speed, 0f, 0.3f);
        else Assert.True(speed > 1f, "rolled at only " + speed);
    }

    [Fact]
    public void Hard_braking_at_speed_locks_the_front_wheels_and_stops_the_car()
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_A_2", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        _rig.Run(0.5f);
        car.Rigid!.velocity = new Vector3(0f, 0f, 25f);
        car._breakPower = 50000f;
        car.SetBreak(1f);
        _rig.Run(0.2f);
        Assert.Equal(0f, car.Wheels[0].WheelCollider!.angularVelocity);

        _rig.Run(5f);
        Assert.InRange(car.Rigid.velocity.Length(), 0f, 0.5f);
    }

    [Fact]
    public void An_up_shift_drops_the_torque_and_full_throttle_restores_it_over_1_3_seconds()
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        car.UseAutomaticTransmission = false;
        car.SetAcceleration(1f);
        _rig.Run(0.5f);

        car.CurrentGear = 1;
        Assert.Equal(0f, car.TorqueRamp);
        _rig.Run(0.66f);
        Assert.InRange(car.TorqueRamp, 0.48f, 0.53f);
        _rig.Run(0.66f);
        Assert.Equal(1f, car.TorqueRamp);
    }

    [Theory]
    // Full throttle, and the more a rival is given to catch up: the box climbs each gear once and the car reaches its
    // cap. (With the gear below reaching further than the up-shift that left it, a throttle above full shifted down
    // and up again every 0.8 s, each up-shift cutting the engine, and the car stayed near half its cap.)
    [InlineData(1f)]
    [InlineData(1.3f)]
    [InlineData(1.45f)]
    public void A_car_at_full_throttle_or_more_shifts_up_through_the_gears_once_each_and_reaches_its_cap(float throttle)
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, -1900f), Quaternion.Identity);
        _rig.Run(0.3f);
        car.SetBreak(0f);
        var downShifts = 0;
        var gear = car.CurrentGear;
        _rig.Run(30f, () =>
        {
            car.SetAcceleration(throttle);
            if (car.CurrentGear < gear)
                downShifts++;
            gear = car.CurrentGear;
        });
        Assert.Equal(0, downShifts);
        Assert.Equal(car.CountGears, car.CurrentGear);
        Assert.True(car.CurrentSpeed > 0.95f * car.maxVel, "after 30 s at throttle " + throttle + ": " + car.CurrentSpeed + " of " + car.maxVel + " m/s");
    }

    [Theory]
    // A rival the race holds below full throttle, brought to a stand mid-race: it pulls away through the gears to
    // about the speed that throttle holds in the highest gear (before, it crawled in first gear at a tenth of it)
    // and settles as a car that never stopped would, above the share given. On the grid, not yet out of first gear,
    // the first-gear cut stays as it was.
    [InlineData(0.95f, 0.88f)]
    [InlineData(0.92f, 0.82f)]
    [InlineData(0.8f, 0.54f)]
    public void A_rival_below_full_throttle_brought_to_a_stand_pulls_away_to_its_speed_but_not_off_the_grid(float throttle, float share)
    {
        _rig.FlatGround();
        var (stopped, _) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, -1900f), Quaternion.Identity);
        var (grid, _) = _rig.Car("Car_B_1", new Vector3(20f, 0.6f, -1900f), Quaternion.Identity);
        stopped.IsPlayer = false;
        grid.IsPlayer = false;
        _rig.Run(0.3f);
        stopped.SetBreak(0f);
        grid.SetBreak(0f);

        // Racing at full throttle for a while, then braked to a stand.
        _rig.Run(10f, () =>
        {
            stopped.SetAcceleration(1f);
            grid.SetAcceleration(throttle);
        });
        Assert.True(stopped.CurrentGear > 1);
        _rig.Run(5f, () =>
        {
            stopped.SetAcceleration(0f);
            stopped.SetBreak(1f);
            grid.SetAcceleration(throttle);
        });
        Assert.InRange(stopped.CurrentSpeed, 0f, 0.5f);
        stopped.SetBreak(0f);
        _rig.Run(30f, () =>
        {
            stopped.SetAcceleration(throttle);
            grid.SetAcceleration(throttle);
        });

        Assert.False(stopped.PullingAway);
        Assert.True(stopped.CurrentGear >= stopped.CountGears - 1, "pulled away only to gear " + stopped.CurrentGear);
        Assert.InRange(stopped.CurrentSpeed, share * stopped.maxVel, 1.05f * throttle * throttle * stopped.maxVel);
        Assert.Equal(0, grid.CurrentGear);
        Assert.InRange(grid.CurrentSpeed, 0f, grid._speedGear[0] * grid.maxVel);
    }

    [Fact]
    public void Manual_shifting_goes_from_first_to_neutral_to_reverse_only_when_slow()
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        car.UseAutomaticTransmission = false;
        _rig.Run(0.2f);

        car.DownGear();
        Assert.Equal("N", car.GetManualTransmissionGearSelectorPosition());
        car.DownGear();
        Assert.Equal("R", car.GetManualTransmissionGearSelectorPosition());
        car.UpGear();
        car.UpGear();
        Assert.Equal("1", car.GetManualTransmissionGearSelectorPosition());

        // Rolling forward at 10 m/s: from neutral the lever does not go into reverse.
        // (The controller reads the speed cached in the frame before its step.)
        _rig.Run(2f * DrivingRig.Step, () => car.Rigid!.velocity = new Vector3(0f, 0f, 10f));
        Assert.True(car.CurrentSpeed > 5f);
        car.DownGear();
        car.DownGear();
        Assert.Equal("N", car.GetManualTransmissionGearSelectorPosition());
    }

    [Fact]
    public void Full_steering_from_standstill_ramps_linearly_and_unwinds_the_other_way_faster()
    {
        _rig.FlatGround();
        var (car, steering) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        _rig.Run(0.5f);
        var ramp = steering.timeToMaxWheelAngle;

        _rig.Run(ramp * 0.5f, () => steering.Rotation = 1f);
        Assert.InRange(steering.SteerValue, 0.45f, 0.55f);
        _rig.Run(ramp * 0.6f, () => steering.Rotation = 1f);
        Assert.Equal(1f, steering.SteerValue);
        Assert.Equal(steering.handleWheelRotation, car.Wheels[0].currentSteer);

        var frames = 0;
        while (steering.SteerValue > 0f && frames < 500)
        {
            _rig.Run(DrivingRig.Step, () => steering.Rotation = -1f);
            frames++;
        }
        Assert.InRange(frames * DrivingRig.Step, steering.timeToOppRotationWhell - 0.05f, steering.timeToOppRotationWhell + 0.05f);
    }

    [Fact]
    public void The_lane_hold_turns_the_wheels_to_its_share_of_lock_where_a_stick_part_way_creeps_on_the_ramp_clock()
    {
        _rig.FlatGround();
        var (_, held) = _rig.Car("Car_B_1", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var (_, stick) = _rig.Car("Car_B_1", new Vector3(10f, 0.6f, 0f), Quaternion.Identity);
        _rig.Run(0.5f);
        var ramp = held.timeToMaxWheelAngle;

        // A fifth of lock: the hold's wheels are there after a fifth of the ramp and stay; the stick's are a tenth of
        // the way after half the ramp, and go on to a fifth only at its end.
        _rig.Run(ramp * 0.5f, () =>
        {
            held.HeldRotation = 0.2f;
            stick.Rotation = 0.2f;
        });
        Assert.InRange(held.SteerValue, 0.19f, 0.2f);
        Assert.InRange(stick.SteerValue, 0.09f, 0.11f);
        _rig.Run(ramp * 0.6f, () => held.HeldRotation = 0.2f);
        Assert.InRange(held.SteerValue, 0.19f, 0.2f);

        // Less asked for: the wheels come back to it, not to straight.
        _rig.Run(0.5f, () => held.HeldRotation = 0.05f);
        Assert.InRange(held.SteerValue, 0.045f, 0.055f);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, 4)]
    public void Wheels_without_visual_updates_reuse_a_ground_probe_for_at_most_three_more_steps(bool updateWheel,
        int fewest, int most)
    {
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        VehicleLayers.Name(PhysicsModule.Of(_rig.Engine).World.Layers);
        var (car, _) = _rig.Car("Car_B_1", new Vector3(0f, 0.7f, 0f), Quaternion.Identity);
        car.VisualWheelUpdate = updateWheel;
        _rig.Run(1f);
        Assert.True(car.Wheels[0].isGrounded);

        ground.SetActive(false);
        var steps = 0;
        while (car.Wheels[0].isGrounded && steps < 20)
        {
            _rig.Run(DrivingRig.Step);
            steps++;
        }
        Assert.InRange(steps, fewest, most);
    }

    [Fact]
    public void At_speed_the_wheels_touch_down_under_themselves_not_where_the_smoothed_pose_was()
    {
        _rig.FlatGround();
        var (car, _) = _rig.Car("Car_A_6", new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        _rig.Run(0.5f);
        var body = car.Rigid!;
        _rig.Run(0.5f, () => body.velocity = new Vector3(0f, body.velocity.Y, 40f));

        var wheel = car.Wheels[0];
        var contact = wheel.WheelCollider!.contactPoint;
        // The probe ran at the start of the last step, 0.8 m before the body's pose now.
        var probedFrom = body.position - new Vector3(0f, 0f, 40f * DrivingRig.Step) +
                         Vector3.Transform(wheel.transform.localPosition, body.rotation);
        Assert.InRange(MathF.Abs(contact.Z - probedFrom.Z), 0f, 0.1f);
    }
}
