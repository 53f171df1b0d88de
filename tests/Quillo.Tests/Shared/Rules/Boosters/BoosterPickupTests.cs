/*
 * Checks the pick-up rules system by system: who takes a pick-up, what it gives, when it hides and
 * comes back, and when it is kept out of a level. Taking puts a Booster event with the pick-up and
 * the car into the game context, and BoosterSystem turns such events into gains; many tests skip
 * the taking and create the event by hand. Systems run when a test calls Execute, while Tick moves
 * the engine and the frame timers on, so the order of those calls decides what a check sees.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Tutorial;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class BoosterPickupTests : BoosterTest
{
    /// <summary>
    /// The pick-up at x = 10 has Far 3 away, Near 1 away and Outside 4.5 away. Far is created
    /// before Near, so taking the first car found would fail here, and Outside shows that being the
    /// player does not stretch the reach.
    /// </summary>
    [Fact]
    public void The_nearest_car_takes_a_pickup_once_and_it_hides_until_it_is_put_back()
    {
        var booster = Pickup(Kind.Rockets, 3f, new Vector3(10f, 0f, 0f));
        var far = Car(new Vector3(13f, 0f, 0f), name: "Far");
        var near = Car(new Vector3(11f, 0f, 0f), name: "Near");
        var outside = Car(new Vector3(10f, 0f, 4.5f), player: true, name: "Outside");
        var taking = new BoostersTakingSystem(Contexts);
        var applying = new BoosterSystem(Contexts);

        taking.Execute();
        applying.Execute();
        var taken = Assert.Single(All(GameMatcher.Booster));
        Assert.Same(near, taken.booster.gameEntity);
        Assert.True(booster.Used);
        Assert.False(booster.Active);
        var rockets = Assert.Single(All(GameMatcher.AddRockets));
        Assert.Equal((3, near), (rockets.addRockets.count, rockets.addRockets.addTo));

        // Still inside the radius next frame, but the pick-up is used: nothing more is taken or given.
        Tick();
        taking.Execute();
        applying.Execute();
        Assert.Single(All(GameMatcher.Booster));
        Assert.Single(All(GameMatcher.AddRockets));

        // The event lives one frame past the taking for the other listeners, then goes.
        Tick();
        Assert.Empty(All(GameMatcher.Booster));

        booster.EnableObject();
        Assert.True(booster.Active);
        Assert.False(booster.Used);
        _ = (far, outside);
    }

    /// <summary>
    /// The pick-up hangs under a holder that stays on the spot, so a local position of zero means
    /// it is back. It is still at its pulled position after one tick and has returned by the third;
    /// going back at once would fail the first check.
    /// </summary>
    [Fact]
    public void A_pickup_pulled_off_its_spot_is_back_there_two_frames_after_it_was_taken()
    {
        var booster = Pickup(Kind.Nitro, 0.5f, new Vector3(0f, 0f, 20f));
        var car = Car(new Vector3(0f, 0f, 20f));
        var taking = new BoostersTakingSystem(Contexts);
        booster.transform.localPosition = new Vector3(0f, 0f, 2f); // dragged by a magnet
        taking.Execute();
        Tick();
        Assert.Equal(new Vector3(0f, 0f, 2f), booster.transform.localPosition);
        Tick();
        Tick();
        Assert.Equal(Vector3.Zero, booster.transform.localPosition);
        _ = car;
    }

    /// <summary>
    /// The other car is 0.5 from the pick-up and the player 3, so by distance alone the other would
    /// win; with a tutorial set in the global context the nearer car is passed over.
    /// </summary>
    [Fact]
    public void During_the_tutorial_only_the_player_takes_pickups()
    {
        Contexts.global.SetTutorial(0);
        var booster = Pickup(Kind.Health, 30f, Vector3.Zero);
        Car(new Vector3(0.5f, 0f, 0f));
        var player = Car(new Vector3(3f, 0f, 0f), player: true);
        new BoostersTakingSystem(Contexts).Execute();
        Assert.Same(player, Assert.Single(All(GameMatcher.Booster)).booster.gameEntity);
        Assert.True(booster.Used);
    }

    /// <summary>
    /// Kind, the pick-up's value and the text built from what changed. The coins start at 10, 4 and
    /// 2, so 25.9 gives 10 + 25 = 35 with the fraction dropped, and the collected count rises by
    /// one to 3. Nitro is a share of 10, so 0.25 asks for 2.5, while health and rage pass their
    /// value on unchanged. An empty text means none of the four gains appeared.
    /// </summary>
    public static readonly TheoryData<Kind, float, string> Gains = new()
    {
        { Kind.Collectable, 25.9f, "coins 35 rewards 4 collected 3" },
        { Kind.Health, 30f, "heal 30" },
        { Kind.Nitro, 0.25f, "nitro 2.5" },
        { Kind.AddRage, 0.2f, "rage 0.2" },
        { Kind.RageBooster, 1f, "" },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void Each_kind_of_pickup_gives_its_own_gain(Kind kind, float value, string gain)
    {
        var player = Car(Vector3.Zero, player: true);
        player.AddHealth(100f, 90f);
        player.AddNitro(4f, 10f, 1f, false, 1f, 0f, 10f);
        player.AddRage(0f);
        Contexts.game.SetCollectedCoins(10, 4, 2f);
        var system = new BoosterSystem(Contexts);
        Contexts.game.CreateEntity().AddBooster(Pickup(kind, value, Vector3.One), player);
        system.Execute();

        var seen = new List<string>();
        var coins = Contexts.game.collectedCoins;
        if (coins.costMoney != 10)
            seen.Add("coins " + coins.costMoney + " rewards " + coins.rewardKillEnemies + " collected " + coins.value);
        // This is a request that AddHealthSystem carries out, so it reads the full 30 though the
        // car lacks just 10.
        foreach (var e in All(GameMatcher.AddHealth))
            seen.Add("heal " + e.addHealth.count);
        foreach (var e in All(GameMatcher.AddNitro))
            seen.Add("nitro " + e.addNitro.value);
        foreach (var e in All(GameMatcher.AddRage))
            seen.Add("rage " + e.addRage.value);
        Assert.Equal(gain, string.Join(", ", seen));
    }

    [Theory]
    [InlineData(1, 3, false, 2)]
    [InlineData(3, 3, false, 3)] // at the limit: no more
    [InlineData(3, 3, true, 4)]  // a magnet carries one past it
    public void A_shield_pickup_adds_a_charge_up_to_the_limit(int count, int limit, bool magnet, int after)
    {
        var car = Car(Vector3.Zero);
        car.AddShieldsSkill(5f, count, limit, 0.5f, 2f);
        if (magnet)
            car.AddMagnet(null, null, 0f, 1f, 5f, 1f);
        var system = new BoosterSystem(Contexts);
        Contexts.game.CreateEntity().AddBooster(Pickup(Kind.Shield, 1f, Vector3.One), car);
        system.Execute();
        // The whole skill is compared, so a pick-up may change the count and nothing else. With a
        // magnet the count goes to 4 while the stored limit stays 3, so readers of the two cannot
        // rely on the count being within the limit.
        Assert.Equal((5f, after, limit, 0.5f, 2f),
            (car.shieldsSkill.ShieldDuration, car.shieldsSkill.ShieldsCount, car.shieldsSkill.ShieldsLimit, car.shieldsSkill.Time, car.shieldsSkill.Cooldown));
    }

    /// <summary>
    /// The taking system is not run, so hiding the pick-ups is BoosterSystem's own work, done even
    /// when no gain is requested. Both events go through one Execute, so the full health case must
    /// not keep the nitro event from being handled.
    /// </summary>
    [Fact]
    public void Full_cars_are_not_healed_or_refilled_but_the_pickup_is_still_spent()
    {
        var car = Car(Vector3.Zero);
        car.AddHealth(100f, 100f);
        car.AddNitro(10f, 10f, 1f, false, 1f, 0f, 10f);
        var health = Pickup(Kind.Health, 30f, Vector3.One);
        var nitro = Pickup(Kind.Nitro, 0.5f, Vector3.One * 2f);
        var system = new BoosterSystem(Contexts);
        Contexts.game.CreateEntity().AddBooster(health, car);
        Contexts.game.CreateEntity().AddBooster(nitro, car);
        system.Execute();
        Assert.Empty(All(GameMatcher.AddHealth));
        Assert.Empty(All(GameMatcher.AddNitro));
        Assert.False(health.Active);
        Assert.False(nitro.Active);
    }

    /// <summary>
    /// The full car's request is made first, so a loop that stopped at it would leave the other car
    /// at 90. For that car 90 + 30 = 120 is held to 100.
    /// </summary>
    [Fact]
    public void Heals_stop_at_the_maximum_and_a_full_car_in_the_batch_does_not_cost_the_others_their_heal()
    {
        var full = Car(Vector3.Zero, name: "Full");
        full.AddHealth(100f, 100f);
        var hurt = Car(Vector3.One, name: "Hurt");
        hurt.AddHealth(100f, 90f);
        var system = new AddHealthSystem(Contexts);
        Contexts.game.CreateEntity().AddAddHealth(30f, full);
        Contexts.game.CreateEntity().AddAddHealth(30f, hurt);
        system.Execute();
        system.Cleanup();
        Assert.Equal(100f, full.health.value);
        Assert.Equal(100f, hurt.health.value);
        Assert.Empty(All(GameMatcher.AddHealth));
        // The heal burst rides on the healed car only.
        var burst = Assert.Single(All(GameMatcher.ObjectFollow));
        Assert.Same(hurt.gameObj.goTransform, burst.objectFollow.transform);
    }

    /// <summary>
    /// The pick-up's value becomes the shield's time, here 1 second. One bubble is followed through
    /// riding, running out and shrinking, then a second pick-up is given to see the same controller
    /// come back.
    /// </summary>
    [Fact]
    public void A_damage_shield_pickup_rides_on_the_car_for_its_time_then_goes_back_to_the_pool_for_the_next()
    {
        var car = Car(new Vector3(5f, 0f, 5f));
        var taking = new BoosterSystem(Contexts);
        var follow = new DamageShieldSystem(Contexts);
        var countdown = new DamageShieldCooldownSystem(Contexts);
        Contexts.game.CreateEntity().AddBooster(Pickup(Kind.DamageShield, 1f, Vector3.Zero), car);
        taking.Execute();
        follow.Execute();

        var shield = car.damageShield.controller!;
        Assert.Equal(1f, car.damageShield.time);
        Assert.True(shield.gameObject.activeSelf);
        Assert.Same(car.gameObj.goTransform, Assert.Single(All(GameMatcher.ObjectFollow)).objectFollow.transform);

        var elapsed = 0f;
        // The limit of 2 seconds ends the loop if the shield never runs out, so the checks after
        // it fail instead of the test hanging.
        while (car.hasDamageShield && elapsed < 2f)
        {
            Tick();
            elapsed += Frame;
            countdown.Execute();
        }
        Assert.False(car.hasDamageShield);
        Assert.InRange(elapsed, 1f - Frame, 1f + Frame);
        // The bubble shrinks away and then switches itself off, back in the pool.
        for (var i = 0; i < 40 && shield.gameObject.activeSelf; i++)
            Tick();
        Assert.False(shield.gameObject.activeSelf);

        Contexts.game.CreateEntity().AddBooster(Pickup(Kind.DamageShield, 1f, Vector3.Zero), car);
        taking.Execute();
        // The same controller and a created count of one show that the pool reused the bubble; its
        // mesh object is checked too, as a reused bubble must be visible again after shrinking
        // away.
        Assert.Same(shield, car.damageShield.controller);
        Assert.True(shield.meshRenderer!.gameObject.activeSelf);
        Assert.Equal(1, Pool.Instance.FindCluster("DamageShield").Created);
    }

    /// <summary>
    /// Both events carry the same kind of pick-up, so what decides is the car that took it; the
    /// player's leaves no TimerEnableObject behind.
    /// </summary>
    [Fact]
    public void Only_enemy_pickups_come_back_after_the_wait()
    {
        var enemy = Car(Vector3.Zero);
        var player = Car(Vector3.One, player: true);
        var theirs = Pickup(Kind.Rockets, 1f, Vector3.Zero);
        var mine = Pickup(Kind.Rockets, 1f, Vector3.One);
        var system = new RecoverBoosterSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.game.CreateEntity().AddBooster(theirs, enemy);
        Contexts.game.CreateEntity().AddBooster(mine, player);
        system.Execute();
        var timer = Assert.Single(All(GameMatcher.TimerEnableObject));
        Assert.Same(theirs, timer.timerEnableObject.enableObject);
    }

    /// <summary>
    /// The number from the passed function decides: 1 keeps the rage pick-ups, 0 with a try car set
    /// keeps them too, and 0 without one removes both rage kinds. The removing case comes last
    /// because nothing here switches the holders on again.
    /// </summary>
    [Fact]
    public void Without_a_body_kit_rage_pickups_leave_the_level_unless_a_try_car_is_driven()
    {
        var rage = Pickup(Kind.AddRage, 0.2f, Vector3.Zero);
        var rageBooster = Pickup(Kind.RageBooster, 1f, Vector3.One);
        var health = Pickup(Kind.Health, 10f, Vector3.One * 2f);

        new DisableRageBoosterSystem(Contexts, () => 1).Initialize();
        Assert.True(rage.gameObject.activeInHierarchy);

        Contexts.global.SetPlayerTryCar(3);
        new DisableRageBoosterSystem(Contexts, () => 0).Initialize();
        Assert.True(rage.gameObject.activeInHierarchy);

        Contexts.global.RemovePlayerTryCar();
        new DisableRageBoosterSystem(Contexts, () => 0).Initialize();
        Assert.False(rage.transform.parent!.gameObject.activeSelf);
        Assert.False(rageBooster.transform.parent!.gameObject.activeSelf);
        Assert.True(health.gameObject.activeInHierarchy);

        // A removed pick-up is not taken, though it was registered before it went.
        Car(Vector3.Zero, player: true);
        new BoostersTakingSystem(Contexts).Execute();
        Assert.False(rage.Used);
    }

    /// <summary>
    /// The flags are set before each Pickup call, as registering happens in the frame that call
    /// runs. With the fourth and fifth arguments true the pick-up registers; a false fourth hides
    /// the health pick-up, and a false fifth hides the nitro one.
    /// </summary>
    [Fact]
    public void A_super_level_without_boosters_keeps_its_pickups_hidden_and_unregistered()
    {
        Contexts.global.SetSuperLevel(null, 0, false, true, true, null);
        Pickup(Kind.Health, 10f, Vector3.Zero);
        Contexts.global.ReplaceSuperLevel(null, 0, false, false, true, null);
        var healthOff = Pickup(Kind.Health, 10f, Vector3.One);
        Contexts.global.ReplaceSuperLevel(null, 0, false, true, false, null);
        var allOff = Pickup(Kind.Nitro, 10f, Vector3.One);
        Assert.Single(All(GameMatcher.BoosterObject));
        Assert.False(healthOff.transform.parent!.gameObject.activeSelf);
        Assert.False(allOff.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_rage_pickup_of_a_player_opens_the_first_ultimate_lesson_once()
    {
        using var progress = new Quillo.Tests.Progress.ProgressFixture();
        var player = Car(Vector3.Zero, player: true);
        var enemy = Car(Vector3.One);
        var system = new AddTutorialRageSystem(Contexts, Quillo.Game.QuilloGame.Current);
        // The first batch holds two near misses, a rage pick-up taken by an enemy and a nitro
        // taken by the player, and must leave the lesson unopened.
        Contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Kind.AddRage }, enemy);
        Contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Kind.Nitro }, player);
        system.Execute();
        Assert.False(global::ProgressCokies.ProgressData.raceTutorial.showFirstUltimate);

        // Two events in one batch and a third in the next cover both ways a second lesson could
        // slip in: within one Execute, and after the flag is already set.
        Contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Kind.AddRage }, player);
        Contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Kind.AddRage }, player);
        system.Execute();
        Contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Kind.AddRage }, player);
        system.Execute();
        Assert.True(global::ProgressCokies.ProgressData.raceTutorial.showFirstUltimate);
        var lessons = Contexts.ui.GetGroup(UiMatcher.ActiveTutorial).GetEntities(new List<UiEntity>());
        var lesson = Assert.Single(lessons);
        Assert.Equal((TRGTutorial.ETypeTutorial.FirstUltimate, true), (lesson.activeTutorial.type, lesson.activeTutorial.active));
    }
}
