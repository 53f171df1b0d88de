/*
 * Tests how a car's rage meter fills. The regeneration systems turn damage, kills and reflections
 * into AddRage request entities; AddRageSystem then adds those to the meter in Execute, and none
 * may be left after its Cleanup. A test builds cars and triggers in Contexts, runs a system by
 * hand, and reads either the requests or the meter, so the two halves are checked apart. The sound
 * test instead follows one player's meter over several frames.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Platform;
using Quillo.Features.Combat.Ultimates.Slowmo;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class RageTests : BoosterTest
{
    private GameEntity RageCar(float rage, bool player = true)
    {
        var car = Car(Vector3.Zero, player);
        car.AddRage(rage);
        return car;
    }

    /// <summary>
    /// The requests add to the start value and the result is held between 0 and 1: 0 + 0.7 + 0.7 =
    /// 1.4 ends at 1, 0.3 - 0.5 = -0.2 ends at 0, and 0.5 + 0.25 - 0.5 = 0.25 passes neither bound.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0.7f, 0.7f }, 1f)]
    [InlineData(0.3f, new[] { -0.5f }, 0f)]
    [InlineData(0.5f, new[] { 0.25f, -0.5f }, 0.25f)]
    public void Rage_requests_add_up_within_zero_and_one(float start, float[] requests, float end)
    {
        var car = RageCar(start);
        var system = new AddRageSystem(Contexts, bodyKitLevel: 1);
        foreach (var value in requests)
            Contexts.game.CreateEntity().AddAddRage(value, car);
        system.Execute();
        system.Cleanup();
        Assert.Equal(end, car.rage.Value, 5);
        Assert.Empty(All(GameMatcher.AddRage));
    }

    /// <summary>
    /// The gate holds for the race, not for one car: the car here is an enemy, yet the tutorial or
    /// the player's try car lets it gain without a body kit. A refused request is used up as well,
    /// so it cannot be applied in a later frame.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)] // no body kit
    [InlineData(0, true, false, true)]   // the tutorial's car carries its ultimate for the ultimate lesson
    [InlineData(0, false, true, true)]   // a try car always gains
    [InlineData(2, false, false, true)]
    public void Rage_is_gained_only_with_a_body_kit_in_the_tutorial_or_in_a_try_car(int bodyKit, bool tutorial,
        bool tryCar, bool gains)
    {
        // Both states are set before the system is built, so the result does not depend on whether
        // it reads them in its constructor or in Execute.
        if (tutorial)
            Contexts.global.SetTutorial(0);
        if (tryCar)
            Contexts.global.SetPlayerTryCar(4);
        var enemy = RageCar(0f, player: false);
        var system = new AddRageSystem(Contexts, bodyKit);
        Contexts.game.CreateEntity().AddAddRage(0.5f, enemy);
        system.Execute();
        system.Cleanup();
        Assert.Equal(gains ? 0.5f : 0f, enemy.rage.Value);
        Assert.Empty(All(GameMatcher.AddRage));
    }

    [Fact]
    public void An_idle_meter_is_republished_every_frame_without_draining_and_a_full_one_is_left_alone()
    {
        var half = RageCar(0.5f, player: false);
        var full = RageCar(1f, player: false);
        var asked = RageCar(0.2f, player: false);
        Contexts.game.CreateEntity().AddAddRage(0.1f, asked);
        new RageDecreaseSystem(Contexts).Execute();
        var requests = All(GameMatcher.AddRage);
        // One request is the 0.1 made above for the car that was already asked for, which gets no
        // second one; the other is the zero request for the half-full meter.
        Assert.Equal(2, requests.Count);
        var idle = Assert.Single(requests, r => r.addRage.addTo == half);
        Assert.Equal(0f, idle.addRage.value);
        Assert.DoesNotContain(requests, r => r.addRage.addTo == full);
    }

    /// <summary>
    /// Expected gains from an entry of 0.2 with 0.3 for rockets: ram and flame give the 0.2, a
    /// rocket its own 0.3, and a bullet 0.004, a fiftieth of 0.2.
    /// </summary>
    public static readonly TheoryData<ETypeDamage, float> DealtAmounts = new()
    {
        { ETypeDamage.Bullet, 0.004f },
        { ETypeDamage.Rocket, 0.3f },
        { ETypeDamage.Ram, 0.2f },
        { ETypeDamage.Flame, 0.2f },
    };

    [Theory]
    [MemberData(nameof(DealtAmounts))]
    public void A_hit_dealt_to_a_car_gives_its_caster_a_fixed_amount_by_kind_whatever_the_damage(ETypeDamage kind, float amount)
    {
        var caster = RageCar(0f);
        // The 1 is the index into the coefficient list below, so its second entry counts. The 9s
        // in the first entry make a wrong index show up at once.
        caster.AddUltimate(default, 1);
        caster.AddRageRegenDamage(new List<RageRegenDamageCoefficient>
        {
            new() { damageCoof = 9f, damageCoofRocket = 9f },
            new() { damageCoof = 0.2f, damageCoofRocket = 0.3f },
        });
        var target = Car(Vector3.One, player: false);
        var system = new RageRegenDamageSystem(Contexts);
        var hit = Contexts.game.CreateEntity();
        hit.AddDamage(kind, 500f, target);
        hit.AddDamageCaster(caster);
        // A hit by the same caster on an entity that is no car must give nothing; the single
        // request expected below proves it.
        var onWall = Contexts.game.CreateEntity();
        onWall.AddDamage(kind, 500f, Contexts.game.CreateEntity());
        onWall.AddDamageCaster(caster);
        system.Execute();
        var request = Assert.Single(All(GameMatcher.AddRage));
        Assert.Same(caster, request.addRage.addTo);
        Assert.Equal(amount, request.addRage.value, 6);
    }

    /// <summary>
    /// With a coefficient of 0.5 a rocket gives 0.5, lightning and traps 0.05, and poison and
    /// vampire ticks 0.02.
    /// </summary>
    [Theory]
    [InlineData(ETypeDamage.Rocket, 0.5f)]
    [InlineData(ETypeDamage.Lightning, 0.05f)]
    [InlineData(ETypeDamage.Trap, 0.05f)]
    [InlineData(ETypeDamage.Poison, 0.02f)]
    [InlineData(ETypeDamage.Vampire, 0.02f)]
    public void A_hit_taken_gives_the_target_its_coefficient_less_for_traps_and_ticks(ETypeDamage kind, float amount)
    {
        var target = RageCar(0f, player: false);
        target.AddUltimate(default, 0);
        target.AddRageReceiveDamageRegen(new List<float> { 0.5f });
        var system = new RageRegenReceiveDamageSystem(Contexts);
        Contexts.game.CreateEntity().AddDamage(kind, 10f, target);
        system.Execute();
        Assert.Equal(amount, Assert.Single(All(GameMatcher.AddRage)).addRage.value, 6);
    }

    /// <summary>
    /// One kill gives addOneKill, 0.1. Two give addComboKill, 0.3. From the third on each adds
    /// multiCoof, so four give 0.3 + 2 * 0.1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.3f)]
    [InlineData(4, 0.5f)]
    public void Kill_streaks_give_one_kill_then_the_combo_and_a_share_for_each_kill_past_two(int kills, float amount)
    {
        var player = RageCar(0f);
        player.AddRageRegenKill(new List<RageRegenKillCoefficient>
        {
            new() { addOneKill = 9f, addComboKill = 9f, multiCoof = 9f },
            new() { addOneKill = 0.1f, addComboKill = 0.3f, multiCoof = 0.1f },
        });
        // The index is used as it is and picks the second entry, unlike the body kit level of the
        // reflection system, which counts from one.
        var system = new RageRegenKillSystem(Contexts, index: 1);
        Contexts.game.ReplaceMultiKill(kills, 3f);
        system.Execute();
        var request = Assert.Single(All(GameMatcher.AddRage));
        Assert.Equal((player, amount), (request.addRage.addTo, request.addRage.value));
    }

    /// <summary>
    /// Level 2 reads the second coefficient, 0.2, and level 0 has none to read. Both systems see
    /// the same reflection, so the single request can only be the one made with a kit.
    /// </summary>
    [Fact]
    public void Reflections_read_the_coefficient_of_the_body_kit_level_and_nothing_without_a_kit()
    {
        var car = RageCar(0f);
        car.AddRageRegenReflection(new List<float> { 0.1f, 0.2f });
        var withKit = new RageRegenReflectionSystem(Contexts, bodyKitLevel: 2);
        var withoutKit = new RageRegenReflectionSystem(Contexts, bodyKitLevel: 0);
        car.AddReflected(null);
        withKit.Execute();
        withoutKit.Execute();
        Assert.Equal(0.2f, Assert.Single(All(GameMatcher.AddRage)).addRage.value);
    }

    private static SlowmoUltimateComponent SlowmoTemplate() => new()
    {
        slowmoUltimate = new List<SlowmoUltimate>
        {
            new() { ramDamageMultiplier = new RamDamageMultiplier { time = 1f, coof = 1f }, slowAll = new SlowAllComponent { scale = 0.1f, time = 1f } },
            new() { ramDamageMultiplier = new RamDamageMultiplier { time = 4f, coof = 2f }, slowAll = new SlowAllComponent { scale = 0.3f, time = 4f } },
        },
    };

    /// <summary>
    /// Sounds come only on a change: the first frame plays and the second is silent, then emptying
    /// the meter stops the loop and refilling it plays again. Death stops it, revival with a full
    /// meter restarts it, the finish stops it for good, and the last frame adds nothing.
    /// </summary>
    [Fact]
    public void The_full_rage_loop_plays_while_the_meter_is_full_and_stops_at_release_death_or_finish()
    {
        var player = RageCar(1f);
        var system = new SoundPlayerRageCompleteSystem(Contexts);
        var heard = new List<string>();
        void Frame()
        {
            system.Execute();
            // The sound entities are copied into a list and destroyed once noted, so a later frame
            // does not count them again.
            foreach (var s in Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()))
            {
                heard.Add(s.audioManager.typePlay.ToString());
                s.Destroy();
            }
        }

        Frame();
        Frame();
        player.ReplaceRage(0f);
        Frame();
        player.ReplaceRage(1f);
        Frame();
        player.isDead = true;
        Frame();
        player.isDead = false;
        Frame();
        Contexts.game.isFinishRace = true;
        Frame();
        Frame();
        Assert.Equal(new[] { "Play", "Stop", "Play", "Stop", "Play", "Stop" }, heard);
    }
}
