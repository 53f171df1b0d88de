/*
 * Checks the burning, frostbite and freezing effects on cars, each driven by hand. A test puts an
 * effect on a car through Burn, Freeze or ReplaceFreezing, steps the effect's systems, then reads
 * the damage taken, the car's speed limits or its gear. Run couples engine time to the systems; a
 * bare Execute stands for one system step with no engine time passing. TakeDamage hands over the
 * damage gathered since its last call, so where it is called sets which span a sum covers.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Tests.Features.Hazards;

public sealed class StatusEffectTests : HazardTest
{
    /// <summary>
    /// The engine ticks before the systems in each frame, so a system sees the time and motion of
    /// its own frame.
    /// </summary>
    private void Run(float seconds, params Quillo.Ecs.IExecuteSystem[] systems)
    {
        // Rounding keeps a span such as Run(Frame) at one whole frame even if the float division
        // lands just under 1.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Frame);
            foreach (var system in systems)
                system.Execute();
        }
    }

    [Fact]
    public void A_flame_deals_its_whole_damage_spread_over_its_time_and_then_goes_out()
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, caster) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var burning = new BurningSystem(Contexts);
        // The first number is damage per second: 10 over 2 s makes 20 in all, so half of it is due
        // after one second.
        car.Burn(10f, 2f, caster);

        Run(1f, burning);
        var firstSecond = TakeDamage();
        Assert.Equal(10f, Sum(firstSecond, car), 2);
        Assert.All(firstSecond, d => Assert.Equal(ETypeDamage.Flame, d.Type));
        Assert.All(firstSecond, d => Assert.Same(caster, d.Caster));
        Assert.True(car.hasBurning);

        // This outlasts the second that is left, and the sum still has to stop at 10, so the
        // overshoot deals nothing.
        Run(1.5f, burning);
        Assert.Equal(10f, Sum(TakeDamage(), car), 2);
        Assert.False(car.hasBurning);
    }

    [Fact]
    public void The_first_flame_going_out_puts_out_the_others_and_a_repeat_from_the_same_caster_restarts_it()
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, first) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var (_, second) = BoxCar(new Vector3(-20f, 0f, 0f), player: false);
        var burning = new BurningSystem(Contexts);
        car.Burn(10f, 1f, first);
        car.Burn(20f, 3f, second);

        // The first flame has dealt 0.5 s × 10 = 5 when it is lit again for a full second; it then
        // ends 1.5 s after the start.
        Run(0.5f, burning);
        car.Burn(10f, 1f, first);
        Assert.Equal(2, car.burning.Flames.Count);
        Run(1.1f, burning);

        Assert.False(car.hasBurning);
        var dealt = TakeDamage();
        var fromFirst = 0f;
        var fromSecond = 0f;
        foreach (var d in dealt)
        {
            if (d.Caster == first) fromFirst += d.Amount;
            if (d.Caster == second) fromSecond += d.Amount;
        }
        // 5 before the restart, then the restarted flame's full 10; the second flame burnt 1.5 s of its 3.
        Assert.Equal(15f, fromFirst, 2);
        Assert.Equal(30f, fromSecond, 1);
    }

    [Fact]
    public void A_dead_car_stops_burning()
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, caster) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var burning = new BurningSystem(Contexts);
        car.Burn(10f, 5f, caster);
        Run(0.1f, burning);
        // Drops the damage dealt while alive, so that the last check sees just what came after
        // death.
        TakeDamage();

        car.isDead = true;
        Run(Frame, burning);

        Assert.False(car.hasBurning);
        Assert.Empty(TakeDamage());
    }

    [Fact]
    public void Frostbite_cuts_speed_at_once_caps_top_speed_by_the_product_and_the_first_entry_ends_it()
    {
        var (controller, car) = RealCar(new Vector3(0f, 0.6f, 0f));
        var trigger = new FrostbiteTriggerSystem(Contexts);
        var frost = new FrostbiteSystem(Contexts);
        var normal = controller.maxVelConst;
        Engine.Tick(Frame);

        controller.Rigid!.velocity = new Vector3(0f, 0f, 20f);
        car.Freeze(30f, 1f, null);
        trigger.Execute();
        // A freeze of 30 leaves 70 %: 20 × 0.7 = 14. The trigger system does this before
        // FrostbiteSystem has run at all.
        Assert.Equal(14f, controller.Rigid.velocity.Z, 3);
        Run(Frame, frost);
        Assert.Equal(normal * 0.7f, controller.maxVel, 3);
        Assert.Equal(0.5f, controller.AccelerationTorque);

        car.Freeze(20f, 5f, null);
        trigger.Execute();
        Run(Frame, frost);
        // Two entries multiply, 0.7 × 0.8 = 0.56 of normal; adding them up would give 0.5.
        Assert.Equal(normal * 0.7f * 0.8f, controller.maxVel, 3);

        // The first entry's second runs out here. The second entry still had about 4 s, yet the
        // whole component goes with the first.
        Run(1f, frost);
        Assert.False(car.hasFrostbite);
        trigger.Execute();
        // Compared without a tolerance, so the limit must return to exactly its old value.
        Assert.Equal(normal, controller.maxVel);
        Assert.Equal(1f, controller.AccelerationTorque);
    }

    [Fact]
    public void Frost_beyond_full_throws_the_car_back_once_and_stops_its_top_speed()
    {
        var (controller, car) = RealCar(new Vector3(0f, 0.6f, 0f));
        var trigger = new FrostbiteTriggerSystem(Contexts);
        var frost = new FrostbiteSystem(Contexts);
        Engine.Tick(Frame);
        controller.Rigid!.velocity = new Vector3(0f, 0f, 20f);

        car.Freeze(150f, 1f, null);
        trigger.Execute();
        // 150 % takes more than there is: 20 × (1 − 1.5) = −10, so the car moves backwards.
        Assert.Equal(-10f, controller.Rigid.velocity.Z, 3);
        Run(Frame, frost);
        // The same factor would make top speed negative; it has to stop at zero.
        Assert.Equal(0f, controller.maxVel);
    }

    /// <summary>
    /// 25 is over the crawl limit and is cut to 10; 8 is under it and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(25f, 10f)]
    [InlineData(8f, 8f)]
    public void A_frozen_car_is_held_to_a_crawl_in_neutral_until_the_freeze_is_over(float speed, float held)
    {
        var (controller, car) = RealCar(new Vector3(0f, 0.6f, 0f));
        var timer = new FreezingTimerSystem(Contexts);
        var gear = new FreezingSystem(Contexts);
        Engine.Tick(Frame);
        car.ReplaceFreezing(0.5f, 0f);
        gear.Execute();
        Assert.Equal(0, controller.GearPosition);

        // The car reads its speed a step after its body moved.
        for (var i = 0; i < 2; i++)
        {
            controller.Rigid!.velocity = new Vector3(0f, 0f, speed);
            Engine.Tick(Frame);
        }
        // A tick may change the velocity, so it is set again for the timer to work on the exact
        // speed.
        controller.Rigid!.velocity = new Vector3(0f, 0f, speed);
        timer.Execute();
        Assert.Equal(held, controller.Rigid.velocity.Length(), 2);

        // Outlasts the 0.5 s freeze, so the next gear step finds no freezing and goes back to
        // first.
        Run(0.6f, timer);
        Assert.False(car.hasFreezing);
        gear.Execute();
        Assert.Equal(1, controller.GearPosition);
    }

    [Fact]
    public void A_freeze_of_no_time_ends_on_the_first_run()
    {
        var (_, car) = RealCar(new Vector3(0f, 0.6f, 0f));
        car.ReplaceFreezing(0f, 0f);
        new FreezingTimerSystem(Contexts).Execute();
        Assert.False(car.hasFreezing);
    }
}
