/*
 * Drives the rivals' effect systems by hand on bare cars and checks what they leave behind:
 * components on entities, active pooled objects, sound requests and post-effect switches. The
 * constructor points the object pools at empty templates, so no real art is needed. Each test then
 * builds its cars, calls a system's Execute or Cleanup itself and moves time on with Frames in
 * between, so the order of those calls is part of what is checked. Random sources that affect a
 * result are seeded, which makes a failure repeatable.
 */
using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;
using Quillo.Features.Combat.Ultimates;
using Quillo.Shared.Platform;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Rivals;

/// <summary>Enemy shields on a timer, the pickups a dead enemy scatters toward the player, and the slow-motion mark.</summary>
public sealed class EnemyEffectsTests : GameTest
{
    private readonly Contexts _contexts;

    public EnemyEffectsTests()
    {
        Engine.MakeCurrent();
        // The templates add nothing to the object they are given, as the tests only look at names,
        // positions and active state. The prefix has to match the one used in the lookup below.
        foreach (var pool in new[] { "HpDead", "NitroDead", "EnemyPowerShield" })
            TemplateRegistry.Register("EnemyTest/" + pool, static _ => { });
        // A pool id is resolved by looking for a registered template of that name; any id but the
        // three above gets null unless it is registered elsewhere under the same prefix.
        Pool.References = static id => KeyedAssets.Exists("EnemyTest/" + id)
            ? new PoolReference(KeyedAssets.LoadAsset<SceneObject>("EnemyTest/" + id), Array.Empty<string>())
            : null;
        _contexts = GameController.Contexts;
    }

    /// <summary>
    /// A car with only a scene object, a transform and an empty vehicle component. The object's
    /// name must not contain a pool's name, or Active would count the car as a pickup.
    /// </summary>
    private GameEntity Car(Vector3 at, bool player = false)
    {
        var o = new SceneObject(player ? "Player" : "Enemy");
        o.transform.position = at;
        var car = _contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddGameObj(o, o.transform);
        car.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent());
        return car;
    }

    /// <summary>
    /// Counts by part of the name, so a pooled copy is found even if its name carries more than the
    /// pool's. Copies waiting in the pool are inactive and are left out.
    /// </summary>
    private static int Active(string pool)
    {
        var count = 0;
        foreach (var o in EngineObject.FindObjectsOfType<Transform>())
            if (o.gameObject.name.Contains(pool, StringComparison.Ordinal) && o.gameObject.activeSelf)
                count++;
        return count;
    }

    [Fact]
    public void An_enemy_raises_its_shield_after_a_random_first_wait_and_then_after_each_idle_time()
    {
        var randomize = new EnemyPowerShieldRandomizeSystem(_contexts) { random = new SeededRandom(3) };
        var shields = new EnemyPowerShieldSystem(_contexts);
        var car = Car(new Vector3(5f, 0f, 5f));
        // Four seconds idle and 1.5 seconds of shield, starting lowered with the idle clock at 0.
        car.AddEnemyPowerShield(4f, 1.5f, false, 0f, null);
        randomize.Execute();
        // The random start moves the idle clock up to two seconds either way: at −2 the first
        // shield takes 6 s to rise, at 2 only 2 s. That is why the wait below is measured as 4 −
        // phase.
        var phase = car.enemyPowerShield.time;
        Assert.InRange(phase, -2f, 2f);
        Assert.NotEqual(0f, phase);

        var frames = 0;
        // The frame cap keeps a shield that never rises from hanging the test.
        while (!car.hasPowerShield && frames < 1000)
        {
            Frames(1);
            shields.Execute();
            frames++;
        }
        Assert.InRange(frames * Frame, 4f - phase - 0.05f, 4f - phase + 0.05f);
        Assert.Equal((1.5f, 1.5f), (car.powerShield.time, car.powerShield.startTime));
        // Raising the shield also sets the idle clock back to 0, so the next wait is the full four
        // seconds without the random shift.
        Assert.True(car.enemyPowerShield.state);
        Assert.Equal(0f, car.enemyPowerShield.time);
        Assert.NotNull(car.enemyPowerShield.currentShield);
        Assert.Equal(car.gameObj.goTransform!.position, car.enemyPowerShield.currentShield!.transform.position);

        // While the shield is up the idle time stands still.
        for (var i = 0; i < 100; i++)
        {
            Frames(1);
            shields.Execute();
        }
        Assert.Equal(0f, car.enemyPowerShield.time);
    }

    /// <summary>
    /// Health is thrown as one pickup per 10 points, 25 making three. Sounds do not follow the
    /// number of pickups: 3 and 30 health pickups both end in two.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 0, 0)]
    [InlineData(25, 0f, 3, 0, 2)]
    [InlineData(0, 0.3f, 0, 2, 1)]
    [InlineData(300, 0.1f, 30, 1, 2)]
    public void A_dead_enemy_scatters_pickups_that_fly_to_the_player_and_refill_it_once_per_kind(int health, float nitro,
        int healthPickups, int nitroPickups, int sounds)
    {
        var system = new EnemyBoosterSystem(_contexts) { random = new SeededRandom(5) };
        var player = Car(new Vector3(0f, 0f, 40f), player: true);
        var dead = Car(Vector3.Zero);
        dead.AddEnemyReward(health, nitro);
        dead.isDead = true;
        // Sound requests are carried out within their frame; they are counted as they are made.
        var played = 0;
        _contexts.sound.GetGroup(SoundMatcher.AudioManager).OnEntityAdded += (_, e, _, _) =>
        {
            if (e.audioManager.audioAction == Audio.Action.BoosterNitroAndHealth)
                played++;
        };
        system.Execute();
        Assert.Equal(healthPickups, Active("HpDead"));
        Assert.Equal(nitroPickups, Active("NitroDead"));

        // Execute is not called again: once launched, the flights run on engine frames alone.
        Frames(96);
        var healthRefills = _contexts.game.GetGroup(GameMatcher.AddHealth).GetEntities(new List<GameEntity>());
        var nitroRefills = _contexts.game.GetGroup(GameMatcher.AddNitro).GetEntities(new List<GameEntity>());
        Assert.Equal(healthPickups > 0 ? 1 : 0, healthRefills.Count);
        Assert.Equal(nitroPickups > 0 ? 1 : 0, nitroRefills.Count);
        // The whole reward arrives in one refill, not split among its pickups: 300 health in 30
        // pickups is a single request for 300.
        foreach (var refill in healthRefills)
            Assert.Equal((health, player), ((int)refill.addHealth.count, refill.addHealth.addTo));
        foreach (var refill in nitroRefills)
            Assert.Equal((nitro, player), (refill.addNitro.value, refill.addNitro.addTo));
        Assert.Equal(sounds, played);
        // Every pickup has reached the player and gone.
        Assert.Equal(0, Active("HpDead") + Active("NitroDead"));
    }

    /// <summary>
    /// In the second case the biggest health and the biggest nitro come from different rivals: 300
    /// health is 30 pickups, so 60 copies, while the other car's 0.25 nitro is two pickups, so 4
    /// copies.
    /// </summary>
    [Theory]
    // Rewards given before the system is made and after it (health, nitro each), and the copies each pool then holds:
    // two of the biggest reward's pickups, whichever rival gave it.
    [InlineData(new[] { 25 }, new[] { 0.3f }, 0, 6, 4)]
    [InlineData(new[] { 300, 50 }, new[] { 0.1f, 0.25f }, 1, 60, 4)]
    [InlineData(new[] { 20, 0 }, new[] { 0f, 0.6f }, 2, 4, 8)]
    public void The_race_s_rewards_fill_the_pickups_pools_for_two_of_the_biggest_at_once(int[] health, float[] nitro,
        int madeBefore, int healthCopies, int nitroCopies)
    {
        void Reward(int i) => Car(Vector3.Zero).AddEnemyReward(health[i], nitro[i]);
        for (var i = 0; i < madeBefore; i++)
            Reward(i);
        var system = new EnemyBoosterSystem(_contexts);
        for (var i = madeBefore; i < health.Length; i++)
            Reward(i);
        // A pool that was never filled has no cluster and counts as 0.
        int Copies(ETypePoolElement kind) => Pool.Instance.Clusters.GetValueOrDefault(kind.ToString())?.Count ?? 0;
        Assert.Equal((healthCopies, nitroCopies), (Copies(EnemyBoosterSystem.HealthPool), Copies(EnemyBoosterSystem.NitroPool)));
        Assert.Equal(0, Active("HpDead") + Active("NitroDead"));
        // The race over, its system no longer hears of rewards: the next race's rivals are the next system's.
        system.TearDown();
        // Heard by the system, 500 health would ask for 100 copies, so unchanged counts show that
        // it has stopped listening.
        Car(Vector3.Zero).AddEnemyReward(500, 1f);
        Assert.Equal((healthCopies, nitroCopies), (Copies(EnemyBoosterSystem.HealthPool), Copies(EnemyBoosterSystem.NitroPool)));
    }

    [Fact]
    public void Wrecks_in_turn_and_at_once_each_send_every_pickup_out_and_then_home_to_the_player()
    {
        var system = new EnemyBoosterSystem(_contexts) { random = new SeededRandom(7) };
        var player = Car(new Vector3(0f, 0f, 40f), player: true);
        GameEntity Wreck(Vector3 at, int health)
        {
            var dead = Car(at);
            dead.AddEnemyReward(health, 0.3f);
            dead.isDead = true;
            return dead;
        }
        // Two at once, then a third while they are still flying, then one more after all have landed: flights
        // are taken up again and none is shared by two wrecks.
        Wreck(Vector3.Zero, 50);
        Wreck(new Vector3(10f, 0f, 0f), 20);
        system.Execute();
        Frames(20);
        Wreck(new Vector3(-10f, 0f, 0f), 30);
        system.Execute();
        Assert.Equal(5 + 2 + 3, Active("HpDead"));
        // Two for each of three wrecks, more than the four copies that 0.3 nitro fills in advance.
        Assert.Equal(6, Active("NitroDead"));
        Frames(5);
        // Out where they were thrown first: none is at the player yet.
        foreach (var o in EngineObject.FindObjectsOfType<Transform>())
            if (o.gameObject.activeSelf && o.gameObject.name.Contains("Dead", StringComparison.Ordinal))
                Assert.True(Vector3.Distance(o.position, player.gameObj.goTransform!.position) > 1f);
        Frames(96);
        Assert.Equal(0, Active("HpDead") + Active("NitroDead"));
        // Refill requests stay on the contexts here, so this is a running total: one per wreck,
        // even for the two wrecked together. The fourth wreck brings it to 4.
        Assert.Equal(3, _contexts.game.GetGroup(GameMatcher.AddHealth).count);

        Wreck(Vector3.Zero, 40);
        system.Execute();
        Assert.Equal(4, Active("HpDead"));
        Frames(96);
        Assert.Equal(0, Active("HpDead") + Active("NitroDead"));
        Assert.Equal(4, _contexts.game.GetGroup(GameMatcher.AddHealth).count);
    }

    [Fact]
    public void The_slow_motion_mark_runs_down_and_goes_at_once_from_a_car_switched_off_or_dead()
    {
        var switched = new List<(ETypeUltimate Kind, bool On)>();
        // The hook is static and outlives the test, so the finally block puts back one that does
        // nothing.
        SlowmoTargetEffectSystem.PostEffects = (_, kind, on) => switched.Add((kind, on));
        try
        {
            var system = new SlowmoTargetEffectSystem(_contexts);
            var cars = new[] { Car(Vector3.Zero), Car(Vector3.One), Car(Vector3.UnitX) };
            foreach (var car in cars)
            {
                car.AddUltimatePostEffects(new UltimatePostEffectsController());
                car.AddSlowmoTargetEffect(0.5f);
            }
            system.Execute();
            Assert.Equal(3, switched.FindAll(s => s is { Kind: ETypeUltimate.Slowmo, On: true }).Count);

            cars[1].isDisabled = true;
            cars[2].isDead = true;
            Frames(1);
            // Cleanup both counts the mark down by one frame and drops it from the disabled and
            // the dead car.
            system.Cleanup();
            Assert.True(cars[0].hasSlowmoTargetEffect);
            Assert.Equal(0.5f - Frame, cars[0].slowmoTargetEffect.Time, 4);
            Assert.False(cars[1].hasSlowmoTargetEffect || cars[2].hasSlowmoTargetEffect);
            system.Execute();
            // Two switch-offs, for the cars that lost their marks; the first car still has its
            // own.
            Assert.Equal(2, switched.FindAll(s => !s.On).Count);

            // Cleanup alone wears out the rest of the half second. The cap ends the loop if the
            // mark never goes, and the assertion after it then fails.
            for (var i = 0; i < 40 && cars[0].hasSlowmoTargetEffect; i++)
            {
                Frames(1);
                system.Cleanup();
            }
            Assert.False(cars[0].hasSlowmoTargetEffect);
        }
        finally
        {
            SlowmoTargetEffectSystem.PostEffects = static (_, _, _) => { };
        }
    }
}
