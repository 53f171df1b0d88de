/*
 * Drives the season-event skill systems directly on cars built by the base class and checks the
 * numbers they leave on the components. Each test puts a skill component on a car, lets Run
 * advance the engine clock and execute the systems frame by frame, then reads the car back.
 * Vampirism is fed by damage entities that Hit creates, so it needs no passing time, only an
 * Execute after the hits. The shield test splits its work between one system that raises the
 * shield and one that starts the reload, and their order matters.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Seasons.Events;
using Quillo.Tests.Shared.Rules.Boosters;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The skills at work in a stage race: regeneration, vampirism and the automatic shield.</summary>
public sealed class SkillEffectTests : BoosterTest
{
    /// <summary>
    /// Ticks the engine before the systems in each pass, so they work with that frame's time. The
    /// half frame taken off the limit absorbs float drift in t: Run(Frame) makes exactly one pass,
    /// since 0 is below Frame / 2 and Frame is not.
    /// </summary>
    private void Run(float seconds, params IExecuteSystem[] systems)
    {
        for (var t = 0f; t < seconds - Frame / 2f; t += Frame)
        {
            Engine.Tick(Frame);
            foreach (var system in systems)
                system.Execute();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stock_below_its_limit_regains_one_unit_when_progress_fills_and_rests_at_zero_when_full(bool rockets)
    {
        var car = Car(Vector3.Zero);
        IExecuteSystem system;
        if (rockets)
        {
            car.AddRocketsSkill(2, 3);
            car.AddRocketsRegenSkill(0.5f, 100f, 0f);
            system = new SeasonEvent_RocketsRegenSystem(Contexts);
        }
        else
        {
            car.AddShieldsSkill(2f, 2, 3, 0f, 0f);
            car.AddShieldsRegenSkill(0.5f, 100f, 0f);
            system = new SeasonEvent_ShieldsRegenSystem(Contexts);
        }
        int Count() => rockets ? car.rocketsSkill.RocketsCount : car.shieldsSkill.ShieldsCount;
        float Progress() => rockets ? car.rocketsRegenSkill.Progress : car.shieldsRegenSkill.Progress;

        // A base speed of 0.5 with a bonus of 100 percent fills 1 per second: 0.9 s is too short
        // for a unit and 1.05 s in total is enough.
        Run(0.9f, system);
        Assert.Equal(2, Count());
        Run(0.15f, system);
        Assert.Equal(3, Count());
        // Two more seconds at the limit of 3 must neither add a unit nor store progress towards
        // one.
        Run(2f, system);
        Assert.Equal((3, 0f), (Count(), Progress()));
    }

    /// <summary>
    /// With a bonus of 50 the speed is 0.1 * 1.5 = 0.15 per second, full after about 6.67 s,
    /// between 6.5 and 6.85. A bonus of -100 gives speed 0 and -250 a negative one; NaN marks these
    /// rows, where rage has to stay at 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 6.5f, 6.85f)]
    [InlineData(-100f, 100f, float.NaN)]
    [InlineData(-250f, 100f, float.NaN)]
    public void Rage_fills_at_its_bonus_never_backwards_and_never_past_full(float bonus, float seconds, float fullAfter)
    {
        var car = Car(Vector3.Zero);
        car.AddRage(0f);
        car.AddRageRegenSkill(0.1f, bonus);
        var system = new SeasonEvent_RageRegenSystem(Contexts);
        Run(seconds, system);
        if (float.IsNaN(fullAfter))
        {
            Assert.Equal(0f, car.rage.Value);
            return;
        }
        Assert.True(car.rage.Value < 1f, "full too soon");
        Run(fullAfter - seconds, system);
        Assert.Equal(1f, car.rage.Value);
        Run(1f, system);
        Assert.Equal(1f, car.rage.Value);
    }

    [Fact]
    public void Health_comes_back_by_its_share_of_the_maximum_and_vampirism_heals_the_shooter_by_its_share_of_the_hit()
    {
        var car = Car(Vector3.Zero, player: true);
        car.AddHealth(200f, 100f);
        car.AddHealthRegenSkill(0.1f);
        Run(1f, new SeasonEvent_HealthRegenSystem(Contexts));
        // A tenth of the maximum 200 is 20 per second, so 100 becomes 120; one decimal is compared
        // because the gain is summed over frames.
        Assert.Equal(120f, car.health.value, 1);
        Run(10f, new SeasonEvent_HealthRegenSystem(Contexts));
        Assert.Equal(200f, car.health.value);

        car.ReplaceHealth(200f, 150f);
        car.AddVampirismSkill(20f);
        var vampirism = new SeasonEvent_VampirismSystem(Contexts);
        var victim = Car(new Vector3(0f, 0f, 10f));
        // 20 percent of a hit of 50 gives back 10, from 150 to 160.
        Hit(victim, 50f, car);
        vampirism.Execute();
        Assert.Equal(160f, car.health.value);
        // A fifth of 1000 would lift 160 to 360, so the maximum caps it at 200. The hit without a
        // caster goes through the same Execute, which must cope with the absent component.
        Hit(victim, 1000f, car);
        Hit(victim, 5f, caster: null);
        vampirism.Execute();
        Assert.Equal(200f, car.health.value);
    }

    private void Hit(GameEntity target, float amount, GameEntity? caster)
    {
        var hit = Contexts.game.CreateEntity();
        hit.AddDamage(ETypeDamage.Poison, amount, target);
        if (caster != null)
            hit.AddDamageCaster(caster);
    }

    [Fact]
    public void The_automatic_shield_rises_at_once_reloads_after_it_ends_and_waits_for_a_shield_used_by_hand()
    {
        var car = Car(Vector3.Zero, player: true);
        // The stock is 0, so the automatic shield has to rise without taking a unit, and its time
        // must be its own 5 rather than the 3 given here.
        car.AddShieldsSkill(3f, 0, 2, 0f, 0f);
        car.AddAutoShieldSkill(5f, 8f, 0f, false);
        var auto = new SeasonEvent_AutoShieldSystem(Contexts);
        var reload = new SeasonEvent_AutoShieldDeactivateSystem(Contexts);

        Run(Frame, auto);
        Assert.True(car.hasPowerShield);
        Assert.Equal(5f, car.powerShield.time);
        Assert.True(car.autoShieldSkill.IsActive);

        // Nothing run here ends a shield, so the test removes it; the second system then clears
        // IsActive and sets the timer to the full 8.
        car.RemovePowerShield();
        reload.Execute();
        Assert.Equal((false, 8f), (car.autoShieldSkill.IsActive, car.autoShieldSkill.ReloadTimer));
        Run(7.5f, auto);
        Assert.False(car.hasPowerShield);
        // A shield up by hand as the reload ends keeps the automatic one waiting until it is gone.
        car.AddPowerShield(null, 2f, 2f);
        Run(1f, auto);
        Assert.False(car.autoShieldSkill.IsActive);
        // Removing the component changes no flag by itself; the waiting shield rises in the next
        // frame the system runs.
        car.RemovePowerShield();
        Assert.False(car.autoShieldSkill.IsActive);
        Run(Frame, auto);
        Assert.True(car.hasPowerShield && car.autoShieldSkill.IsActive);
    }
}
