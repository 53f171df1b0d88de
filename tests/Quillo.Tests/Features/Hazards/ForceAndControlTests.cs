/*
 * Checks the two systems that act on a car for a limited time: ForceSystem, which pushes it, and
 * LoseControlSystem, which forces its steering and changes its wheel grip. A test adds the
 * component to the car's entity and calls Execute by hand, since the engine's Tick is used here
 * for the physics. Both systems remove a component once its time is spent, so the loops use its
 * presence as their end condition, with a frame cap that stops a hang.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;
using Apply = Quillo.Shared.Records.Game.ForceComponent.TypeOfApply;

namespace Quillo.Tests.Features.Hazards;

public sealed class ForceAndControlTests : HazardTest
{
    /// <summary>
    /// With value 100, descending gives 100 * (1 - 0.5) = 50 halfway and stays at 0 past the end
    /// instead of turning negative; growing gives 25 at a quarter. A zero duration yields the full
    /// value, avoiding a division by zero.
    /// </summary>
    [Theory]
    [InlineData(Apply.Descending, 0f, 1f, 100f)]
    [InlineData(Apply.Descending, 0.5f, 1f, 50f)]
    [InlineData(Apply.Descending, 1.5f, 1f, 0f)]
    [InlineData(Apply.Growing, 0.25f, 1f, 25f)]
    [InlineData(Apply.Static, 0.7f, 1f, 100f)]
    [InlineData(Apply.Growing, 0f, 0f, 100f)]
    public void A_force_fades_or_builds_over_its_duration(Apply type, float timer, float duration, float size) =>
        Assert.Equal(size, ForceSystem.Size(new ForceComponent
            { Value = 100f, Type = type, Timer = timer, Duration = duration }), 3);

    [Fact]
    public void A_force_pushes_the_car_along_its_heading_until_its_time_is_up()
    {
        var (pushed, entity) = RealCar(new Vector3(0f, 0.6f, 0f));
        var (still, _) = RealCar(new Vector3(30f, 0.6f, 0f), player: false);
        var system = new ForceSystem(Contexts);
        Rig.Run(0.5f);
        entity.AddForce(15f, ForceMode.Acceleration, Apply.Static, 1f, 0f);

        var frames = 0;
        while (entity.hasForce && frames < 200)
        {
            // Execute comes before Tick so that the physics step which follows carries the push.
            system.Execute();
            Engine.Tick(Frame);
            frames++;
        }

        Assert.InRange(frames, 50, 51); // one second of frames, give or take the sum's rounding
        // 15 m/s² over one second would give 15 m/s without losses; the bound of 10 leaves room
        // for drag and grip.
        Assert.True(pushed.Rigid!.velocity.Z > 10f, "pushed to " + pushed.Rigid.velocity.Z);
        Assert.True(MathF.Abs(pushed.Rigid.velocity.X) < 1f);
        Assert.True(still.Rigid!.velocity.Length() < 0.5f);
    }

    [Fact]
    public void A_force_of_no_duration_acts_for_one_frame()
    {
        var (_, entity) = RealCar(new Vector3(0f, 0.6f, 0f));
        entity.AddForce(500f, ForceMode.Acceleration, Apply.Static, 0f, 0f);
        new ForceSystem(Contexts).Execute();
        Assert.False(entity.hasForce);
    }

    [Fact]
    public void A_dead_car_is_not_pushed()
    {
        var (_, entity) = RealCar(new Vector3(0f, 0.6f, 0f));
        entity.isDead = true;
        entity.AddForce(500f, ForceMode.Acceleration, Apply.Static, 1f, 0f);
        new ForceSystem(Contexts).Execute();
        // A timer still at zero shows the system passed the dead car over, as handling the force
        // would have advanced it.
        Assert.Equal(0f, entity.force.Timer);
    }

    [Fact]
    public void A_knocked_car_steers_by_force_and_slides_until_the_time_is_over_then_gets_its_grip_back()
    {
        var (car, entity) = RealCar(new Vector3(0f, 0.6f, 0f));
        // An untouched twin at the same speed, 40 m to the side, gives the sideways drift to
        // compare against.
        var (reference, _) = RealCar(new Vector3(40f, 0.6f, 0f), player: false);
        var system = new LoseControlSystem(Contexts);
        Rig.Run(0.5f);
        car.Rigid!.velocity = new Vector3(0f, 0f, 15f);
        reference.Rigid!.velocity = new Vector3(0f, 0f, 15f);
        entity.AddHardWheelsTurn(1f, 0.3f);
        // The first two wheels get 0.3 and the last two 0.2 for 0.3 s; the third value, 1, is the
        // grip set afterwards.
        entity.AddChangeFriction(0.3f, 0.2f, 1f, 0.3f);

        system.Execute();
        Assert.Equal(new[] { 0.3f, 0.3f, 0.2f, 0.2f }, Frictions(car));

        // Starts at one because the Execute above already counted as a frame.
        var frames = 1;
        while ((entity.hasHardWheelsTurn || entity.hasChangeFriction) && frames < 100)
        {
            Engine.Tick(Frame);
            system.Execute();
            frames++;
        }

        // The time runs out after 15 frames; the frame that finds it spent still applies, then lets go.
        Assert.InRange(frames, 16, 17);
        Assert.False(entity.hasHardWheelsTurn);
        Assert.False(entity.hasChangeFriction);
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, Frictions(car));
        Rig.Run(0.5f);
        Assert.True(MathF.Abs(car.transform.position.X) > MathF.Abs(reference.transform.position.X - 40f) + 0.3f,
            "the forced steering did not turn the car");
    }

    [Fact]
    public void A_grip_change_of_no_time_ends_in_the_frame_it_is_applied()
    {
        var (car, entity) = RealCar(new Vector3(0f, 0.6f, 0f));
        entity.AddChangeFriction(0.3f, 0.2f, 0.9f, 0f);
        new LoseControlSystem(Contexts).Execute();
        Assert.False(entity.hasChangeFriction);
        // Ending on 0.9 shows that the final grip comes from the component, not from a fixed 1.
        Assert.Equal(new[] { 0.9f, 0.9f, 0.9f, 0.9f }, Frictions(car));
    }

    private static float[] Frictions(Quillo.Features.Driving.VehicleController car)
    {
        var values = new float[car.Wheels.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = car.Wheels[i].sideFrictionCoefficient;
        return values;
    }
}
