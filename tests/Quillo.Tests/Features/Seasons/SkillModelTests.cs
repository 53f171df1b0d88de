/*
 * Checks how SkillsHelper turns skill records into components on a car and into entries in its
 * list of skill types. The tests build a car with known stocks, add skills one after another, then
 * compare the component values with the list, because the two do not follow the same rule: some
 * kinds change a component without being listed, and some are listed although the component they
 * would change is absent. Two tests also count component replacements, since observers learn of a
 * change only through that event. Removal of free revives is checked against both the count and
 * the list.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using SeasonEvents.Skills;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Features.Seasons;

/// <summary>Skills put on a car: which kinds add up, which replace, which register, and the free revive being spent.</summary>
public sealed class SkillModelTests
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Starts with rockets 2 of 2, shields 1 of 2 lasting 3, and nitro 5 of 10. Switching a flag
    /// off leaves that component out, to test skills that find nothing to change.
    /// </summary>
    private GameEntity Car(bool rockets = true, bool shields = true, bool nitro = true)
    {
        var car = _contexts.game.CreateEntity();
        if (rockets)
            car.AddRocketsSkill(2, 2);
        if (shields)
            car.AddShieldsSkill(3f, 1, 2, 0f, 0f);
        if (nitro)
            car.AddNitro(5f, 10f, 0.1f, false, 1f, 0f, 10f);
        return car;
    }

    /// <summary>
    /// Hands back the car's own list when there is one, and an empty list when the component is
    /// absent, so callers can compare without a null check.
    /// </summary>
    private static List<SkillType> Registered(GameEntity car) => car.hasSkills ? car.skills.SkillTypesList : new List<SkillType>();

    [Fact]
    public void Regeneration_and_bonus_kinds_add_up_and_keep_what_the_first_one_set()
    {
        var car = Car();
        car.AddRocketsRegenSkill(0.25f, 10f, 0.6f);
        var replaced = 0;
        // Subscribed after the component was added, and filtered by index, so it counts only
        // replacements of the rocket regeneration made by AddSkill.
        car.OnComponentReplaced += (_, index, _, _) => replaced += index == GameComponentsLookup.RocketsRegenSkill ? 1 : 0;

        SkillsHelper.AddSkill(car, new HealthRegenSkill(0.02f));
        SkillsHelper.AddSkill(car, new HealthRegenSkill(0.03f));
        SkillsHelper.AddSkill(car, new RocketsRegenSkill(0.5f, 20f));
        SkillsHelper.AddSkill(car, new NitroCapacitySkill(50f));
        SkillsHelper.AddSkill(car, new NitroCapacitySkill(50f));
        SkillsHelper.AddSkill(car, new FreeReviveSkill(1));
        SkillsHelper.AddSkill(car, new FreeReviveSkill(2));

        Assert.Equal(0.05f, car.healthRegenSkill.RegenSpeed, 5);
        // Only the bonus grows, 10 + 20 = 30. The second skill's own speed of 0.5 is dropped, and
        // the progress of 0.6 survives, so a new skill does not restart a half-filled unit.
        Assert.Equal((0.25f, 30f, 0.6f), (car.rocketsRegenSkill.BaseRegenSpeed, car.rocketsRegenSkill.RegenSpeedBonus, car.rocketsRegenSkill.Progress));
        Assert.Equal(1, replaced);
        // Each 50 percent adds 5 to the capacity of 10, giving 20; compounding would give 22.5.
        // The nitro already held stays at 5.
        Assert.Equal((5f, 20f), (car.nitro.CurrentCapacity, car.nitro.MaxCapacity));
        Assert.Equal(3, car.freeReviveSkill.Count);
        // The list gets one entry for each skill added, duplicates included, in the order given.
        Assert.Equal(new[] { SkillType.HealthRegen, SkillType.HealthRegen, SkillType.RocketsRegen, SkillType.NitroCapacity,
            SkillType.NitroCapacity, SkillType.FreeRevive, SkillType.FreeRevive }, Registered(car));
    }

    [Fact]
    public void Extra_stock_passes_the_limit_unregistered_and_a_missing_component_still_registers_a_limit()
    {
        var car = Car();
        SkillsHelper.AddSkill(car, new ExtraRocketsSkill(3));
        SkillsHelper.AddSkill(car, new ExtraShieldsSkill(2));
        // 2 + 3 rockets and 1 + 2 shields both go past the limit of 2, which stays as it was.
        Assert.Equal((5, 2), (car.rocketsSkill.RocketsCount, car.rocketsSkill.RocketsLimit));
        Assert.Equal((3, 2), (car.shieldsSkill.ShieldsCount, car.shieldsSkill.ShieldsLimit));
        Assert.False(car.hasSkills);

        var bare = Car(rockets: false, shields: false, nitro: false);
        SkillsHelper.AddSkill(bare, new RocketsLimitSkill(1));
        SkillsHelper.AddSkill(bare, new NitroCapacitySkill(50f));
        // A null skill is ignored: it neither throws nor adds an entry to the list checked below.
        SkillsHelper.AddSkill(bare, null);
        Assert.False(bare.hasRocketsSkill);
        Assert.Equal(new[] { SkillType.RocketsLimit, SkillType.NitroCapacity }, Registered(bare));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_automatic_shield_lasts_its_time_and_every_shield_bonus_whichever_came_first(bool durationFirst)
    {
        var car = Car();
        if (durationFirst)
        {
            SkillsHelper.AddSkill(car, new ShieldDurationSKill(2f));
            SkillsHelper.AddSkill(car, new AutoShieldSkill(5f, 8f));
        }
        else
        {
            SkillsHelper.AddSkill(car, new AutoShieldSkill(5f, 8f));
            SkillsHelper.AddSkill(car, new ShieldDurationSKill(2f));
        }
        // The automatic shield lasts 5 + 2 = 7 in either order, so the bonus must reach a shield
        // added later as well as one already there. The ordinary shield goes from 3 to 5 by the
        // same bonus.
        Assert.Equal((7f, 8f), (car.autoShieldSkill.ShieldDuration, car.autoShieldSkill.ReloadTime));
        Assert.Equal(5f, car.shieldsSkill.ShieldDuration);

        // Puts the shield in the middle of its work. The new skill replaces the base values,
        // giving 4 + 2 = 6 and a reload of 6, while the running timer and the active flag carry
        // over.
        car.autoShieldSkill.ReloadTimer = 1.5f;
        car.autoShieldSkill.IsActive = true;
        SkillsHelper.AddSkill(car, new AutoShieldSkill(4f, 6f));
        var auto = car.autoShieldSkill;
        Assert.Equal((6f, 6f, 1.5f, true), (auto.ShieldDuration, auto.ReloadTime, auto.ReloadTimer, auto.IsActive));
    }

    [Fact]
    public void Rocket_effects_and_vampirism_keep_only_the_last_one_given()
    {
        var car = Car();
        SkillsHelper.AddSkill(car, new FireRocketsSkill(10, 2f));
        SkillsHelper.AddSkill(car, new FireRocketsSkill(15, 2.5f));
        SkillsHelper.AddSkill(car, new VampirismSkill(10f));
        SkillsHelper.AddSkill(car, new VampirismSkill(20f));
        SkillsHelper.AddSkill(car, new KillRewardSkill(25f));
        SkillsHelper.AddSkill(car, new KillRewardSkill(25f));

        Assert.Equal((15f, 2.5f), (car.fireRocketsSkill.DamagePerSecond, car.fireRocketsSkill.Duration));
        Assert.Equal(20f, car.vampirismSkill.RegenerationPercentage);
        // Kill rewards add up, 25 + 25 = 50, unlike the other two kinds in this test.
        Assert.Equal(50f, car.killRewardSkill.BonusPercentage);
        // Vampirism and kill reward change their components but leave no entry in the list.
        Assert.Equal(new[] { SkillType.FireRockets, SkillType.FireRockets }, Registered(car));
    }

    [Fact]
    public void Spending_free_revives_takes_one_record_each_time_and_the_component_with_the_last()
    {
        var car = Car();
        SkillsHelper.AddSkill(car, new HealthRegenSkill(0.01f));
        SkillsHelper.AddSkill(car, new FreeReviveSkill(1));
        SkillsHelper.AddSkill(car, new FreeReviveSkill(1));
        var replaced = 0;
        // Subscribed after the three skills are in, so only the removals below are counted.
        car.OnComponentReplaced += (_, index, _, _) => replaced += index == GameComponentsLookup.Skills ? 1 : 0;

        SkillsHelper.RemoveFreeReviveSkill(car);
        Assert.Equal(1, car.freeReviveSkill.Count);
        Assert.Equal(new[] { SkillType.HealthRegen, SkillType.FreeRevive }, Registered(car));
        SkillsHelper.RemoveFreeReviveSkill(car);
        Assert.False(car.hasFreeReviveSkill);
        Assert.Equal(new[] { SkillType.HealthRegen }, Registered(car));
        // A list without a free revive is still put back, so its observers hear of it.
        SkillsHelper.RemoveFreeReviveSkill(car);
        Assert.Equal(3, replaced);

        // An entity with no skill components must pass through removal unharmed, and the lookup
        // then returns false with a null list.
        var bare = _contexts.game.CreateEntity();
        SkillsHelper.RemoveFreeReviveSkill(bare);
        Assert.False(SkillsHelper.HasSkills(bare, SkillType.FreeRevive, out var none));
        Assert.Null(none);
        Assert.True(SkillsHelper.HasSkills(car, SkillType.HealthRegen, out var found));
        Assert.Single(found!);
    }
}
