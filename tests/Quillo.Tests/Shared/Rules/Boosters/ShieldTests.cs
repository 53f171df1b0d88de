/*
 * Tests the life of a shield: raised from the player's button or by the shared helper, counted
 * down, ended with its animation and returned for reuse. Other tests cover rockets bouncing off
 * shields, levels that give enemies a shield rhythm, and the free shields of season enemies. The
 * tests run the systems by hand, and where time matters they call Tick before the systems of that
 * frame. Shields added without a controller have no bubble and test the rules alone.
 */
using Quillo.Features.Seasons;
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class ShieldTests : BoosterTest
{
    /// <summary>
    /// Records each request instead of raising anything, so a car that was granted a shield here
    /// still has no PowerShield component. Tests that need one must add it themselves.
    /// </summary>
    private sealed class ShieldLog : IPowerShields
    {
        public readonly List<(GameEntity Car, bool Real)> Raised = new();
        public void UsePowerShield(GameEntity car, bool useRealShield) => Raised.Add((car, useRealShield));
    }

    /// <summary>
    /// The duration becomes the time of each shield raised by the button, and the shield count is
    /// the number of charges it can spend.
    /// </summary>
    private GameEntity Player(int shields, float duration)
    {
        var player = Car(new Vector3(2f, 0f, 2f), player: true);
        player.AddNitro(1f, 1f, 1f, false, 1f, 0f, 1f);
        player.AddShieldsSkill(duration, shields, shields, 0.5f, 0f);
        return player;
    }

    /// <summary>
    /// The input is up for exactly one Execute and cleared afterwards, so a press cannot leak into
    /// a later run of the system.
    /// </summary>
    private void Press(ShieldSkillSystem system)
    {
        Contexts.input.isShieldInput = true;
        system.Execute();
        Contexts.input.isShieldInput = false;
    }

    [Fact]
    public void A_charge_raises_a_shield_for_its_time_and_another_only_once_it_has_ended()
    {
        var player = Player(shields: 2, duration: 5f);
        var button = new ShieldSkillSystem(Contexts);
        var countdown = new PowerShieldCooldownSystem(Contexts);
        var notify = new PowerShieldEventSystem(Contexts);
        var notifyRemoved = new PowerShieldRemovedEventSystem(Contexts);

        Press(button);
        Assert.True(player.hasPowerShield);
        Assert.Equal((5f, 5f), (player.powerShield.time, player.powerShield.startTime));
        Assert.Equal((1, 0f), (player.shieldsSkill.ShieldsCount, player.shieldsSkill.Time));
        // The bubble's animation controller is registered as a listener of the shield, which is
        // how it learns the remaining time and starts the ending by itself.
        var shield = player.powerShield.controller!;
        var ending = shield.GetComponent<PowerShieldAnimationController>()!;
        Assert.Contains(ending, player.powerShieldListener.value);
        var animator = shield._animator!;

        var elapsed = 0f;
        // The limit of 6 seconds ends the loop if the shield never expires. Each frame counts down
        // first and then notifies, so listeners are told the time already reduced.
        while (player.hasPowerShield && elapsed < 6f)
        {
            Tick();
            elapsed += Frame;
            countdown.Execute();
            notify.Execute();
            // At 64 frames a second this window holds three frames, at about 2.016, 2.031 and
            // 2.047 seconds, so the button is tried three times while the shield is up and no
            // charge may go.
            if (elapsed is > 2f and < 2.05f)
            {
                Press(button); // still up: nothing happens
                Assert.Equal(1, player.shieldsSkill.ShieldsCount);
            }
            if (elapsed is > 4f and < 4.05f)
            {
                // The ending started once and is not asked for again though the time is told every frame.
                Assert.True(ending._active);
                Assert.True(animator.IsInState("Ending"));
                Assert.False(animator.GetTrigger(PowerShieldAnimationController.EndingTrigger));
            }
        }
        Assert.InRange(elapsed, 5f - Frame, 5f + Frame);
        Assert.False(player.hasPowerShield);
        // Removing the component is not the end for the bubble: this system handles the removal
        // and the listener list goes with it, while the bubble stays active for a while to finish
        // its ending.
        notifyRemoved.Execute();
        Assert.False(player.hasPowerShieldListener);
        // Allows up to 40 frames, 0.625 seconds, for the bubble to switch itself off.
        for (var i = 0; i < 40 && shield.gameObject.activeSelf; i++)
            Tick();
        Assert.False(shield.gameObject.activeSelf);

        // The second shield takes the same bubble back from the pool, so its state must be reset:
        // the ending is no longer active and the listener is registered once, not twice. The pool
        // has still created only one.
        Press(button);
        Assert.True(player.hasPowerShield);
        Assert.Equal(0, player.shieldsSkill.ShieldsCount);
        Assert.Same(shield, player.powerShield.controller);
        Assert.False(ending._active);
        Assert.Single(player.powerShieldListener.value);
        Assert.Equal(1, Pool.Instance.FindCluster("PowerShield").Created);

        // The shield is taken off by hand first, so that only the empty charge count can be what
        // stops this press.
        player.RemovePowerShield();
        Press(button); // no charges left
        Assert.False(player.hasPowerShield);
    }

    /// <summary>
    /// A ShieldBlock refuses the press before anything is spent, so both charges remain.
    /// </summary>
    [Fact]
    public void A_cursed_player_raises_no_shield()
    {
        var player = Player(shields: 2, duration: 5f);
        player.AddShieldBlock(3f, 3f);
        Press(new ShieldSkillSystem(Contexts));
        Assert.False(player.hasPowerShield);
        Assert.Equal(2, player.shieldsSkill.ShieldsCount);
    }

    /// <summary>
    /// A time of -1 marks a shield without end: the countdown leaves the value untouched, even on a
    /// finished car. The other shield has nearly all of its 30 seconds left after one tick, so only
    /// the finish can have ended it.
    /// </summary>
    [Fact]
    public void An_endless_shield_outlasts_the_countdown_and_the_finish_while_a_timed_one_ends_at_the_finish()
    {
        var endless = Car(Vector3.Zero);
        endless.AddPowerShield(null, -1f, -1f);
        endless.isFinished = true;
        var timed = Car(Vector3.One);
        timed.AddPowerShield(null, 30f, 30f);
        timed.isFinished = true;
        var countdown = new PowerShieldCooldownSystem(Contexts);
        Tick();
        countdown.Execute();
        Assert.Equal(-1f, endless.powerShield.time);
        Assert.False(timed.hasPowerShield);
    }

    /// <summary>
    /// A collision names only a collider, so the object is linked to its entity to let the
    /// reflection system find the car that was hit.
    /// </summary>
    private (GameEntity Car, Collider Collider) Body(Vector3 at, bool player, bool shielded)
    {
        var car = Car(at, player);
        var go = car.gameObj.go!;
        go.AddComponent<Rigidbody>();
        var collider = go.AddComponent<BoxCollider>();
        EntityLinkRegistry.Link(go, car);
        if (shielded)
            car.AddPowerShield(null, 5f, 5f);
        return (car, collider);
    }

    /// <summary>
    /// The rocket flies along +Z, which lets a test recognise a ricochet by the direction -Z.
    /// </summary>
    private GameEntity Rocket(GameEntity? caster)
    {
        var rocket = Contexts.game.CreateEntity();
        var go = new SceneObject("Rocket");
        go.transform.forward = Vector3.UnitZ;
        rocket.AddGameObj(go, go.transform);
        rocket.AddRocket(go.transform, 0, 1f, 10f, 10, 0f, 0f, 0f, null, new List<GameEntity>());
        if (caster != null)
            rocket.AddDamageCaster(caster);
        EntityLinkRegistry.Link(go, rocket);
        return rocket;
    }

    /// <summary>
    /// Both rockets end alike in each mode: turned round, hidden, without a target, marked for
    /// destruction, and with one sound each. The mode decides only whether the enemy's shield
    /// survives; the player's stays up in all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)] // an ordinary race: one strike breaks an enemy's shield
    [InlineData(true, false, true)]   // a season race keeps it
    [InlineData(false, true, true)]   // so does a super level
    public void A_rocket_ricochets_off_a_shield_and_breaks_an_enemys_only_in_ordinary_races(bool season, bool superLevel,
        bool enemyKeepsShield)
    {
        if (season)
            Contexts.global.SetGameSeason(1, 1, 1);
        if (superLevel)
            Contexts.global.SetSuperLevel(null, 0, false, true, true, null);
        var (enemy, enemyCollider) = Body(Vector3.Zero, player: false, shielded: true);
        var (player, playerCollider) = Body(new Vector3(20f, 0f, 0f), player: true, shielded: true);
        var system = new PowerShieldReflectionSystem(Contexts);
        var atEnemy = Rocket(player);
        var atPlayer = Rocket(enemy);
        Contexts.game.CreateEntity().AddRocketTriggerCollision(atEnemy, enemyCollider, null);
        Contexts.game.CreateEntity().AddRocketTriggerCollision(atPlayer, playerCollider, null);
        system.Execute();

        foreach (var rocket in new[] { atEnemy, atPlayer })
        {
            Assert.True(rocket.isDestroyEntity);
            Assert.Null(rocket.rocket.target);
            Assert.False(rocket.gameObj.go!.activeSelf);
            Assert.Equal(-Vector3.UnitZ, rocket.gameObj.go.transform.forward);
        }
        Assert.Equal(2, Contexts.sound.GetGroup(SoundMatcher.AudioManager).count);
        Assert.Equal(enemyKeepsShield, enemy.hasPowerShield);
        Assert.True(player.hasPowerShield);
    }

    /// <summary>
    /// Neither a season nor a super level is set, so a rocket that counted as a strike would break
    /// this enemy's shield. Both the rocket and the shield must come through untouched.
    /// </summary>
    [Fact]
    public void A_rocket_never_strikes_its_own_casters_shield()
    {
        var (car, collider) = Body(Vector3.Zero, player: false, shielded: true);
        var system = new PowerShieldReflectionSystem(Contexts);
        var own = Rocket(car);
        Contexts.game.CreateEntity().AddRocketTriggerCollision(own, collider, null);
        system.Execute();
        Assert.False(own.isDestroyEntity);
        Assert.True(car.hasPowerShield);
    }

    /// <summary>
    /// The level's 6 and 3 are the idle time and the shield time. The player takes the 3 as shield
    /// duration in place of 5 and keeps both charges, while enemies get a rhythm component.
    /// </summary>
    [Fact]
    public void A_level_with_enemy_shields_sets_the_players_shield_time_and_gives_each_enemy_its_own_rhythm()
    {
        var level = Contexts.game.CreateEntity();
        level.isLevelType = true;
        level.AddEnemyPowerShield(6f, 3f, false, 0f, null);
        var player = Player(shields: 2, duration: 5f);
        var first = Car(Vector3.One);
        var system = new ShieldsUpSystem(Contexts);
        system.Initialize();
        // A rival built from its spawn order after the race's lists started gets the rhythm as it joins.
        var second = Car(Vector3.One * 2f);
        Assert.False(second.hasEnemyPowerShield);
        system.Execute();

        Assert.Equal((3f, 2, 2, 0f, 0f), (player.shieldsSkill.ShieldDuration, player.shieldsSkill.ShieldsCount,
            player.shieldsSkill.ShieldsLimit, player.shieldsSkill.Time, player.shieldsSkill.Cooldown));
        Assert.Equal((6f, 3f), (first.enemyPowerShield.idleTime, first.enemyPowerShield.shieldTime));
        Assert.NotSame(first.enemyPowerShield, second.enemyPowerShield);
        Assert.False(player.hasEnemyPowerShield);
        // Each enemy needs its own component because the running time is stored in it; a shared
        // one would move both rhythms together.
        first.enemyPowerShield.time = 2f;
        Assert.Equal(0f, second.enemyPowerShield.time);
    }

    [Fact]
    public void Season_enemies_leaving_immunity_try_free_shields_by_place_then_two_leaders_try_again_later()
    {
        var shields = new ShieldLog();
        var chances = new List<float>();
        // The chance check is passed in, so the test can note each chance asked for and grant it,
        // which leaves nothing to luck.
        var system = new ActionAfterStartImmunitySystem(Contexts, shields, chance =>
        {
            chances.Add(chance);
            return true;
        });
        var cars = new List<GameEntity>();
        // The cars are made out of order on purpose: cars[0] is P3, cars[1] is P1, cars[2] is P4
        // and cars[3] is P2. Chances must follow the place, not the order of creation: 80 for P2,
        // 70 for P3 and 50 for P4.
        foreach (var place in new[] { 3, 1, 4, 2 })
        {
            var car = Car(Vector3.One * place, name: "P" + place);
            car.AddPosition(place);
            car.AddShieldsSkill(4f, 1, 1, 0f, 0f);
            car.hasActionAfterStartImmunity = true;
            cars.Add(car);
        }
        cars[1].hasImmunity = true; // first place is still immune: it waits
        system.Execute();

        Assert.Equal(new[] { 80f, 70f, 50f }, chances);
        Assert.Equal(new[] { "P2", "P3", "P4" }, shields.Raised.ConvertAll(r => r.Car.gameObj.go!.name));
        Assert.All(shields.Raised, r => Assert.False(r.Real));
        Assert.True(cars[1].hasActionAfterStartImmunity);
        Assert.False(cars[0].hasActionAfterStartImmunity);

        // Five seconds on, the two leading enemies without a shield try once more, spending a charge.
        cars[1].hasImmunity = false;
        // P2 gets a shield by hand, since the log raises none. That leaves P1 and P3 as the two
        // leaders without one.
        cars[3].AddPowerShield(null, 5f, 5f);
        cars[1].hasActionAfterStartImmunity = false;
        shields.Raised.Clear();
        chances.Clear();
        var timers = new Quillo.Shared.Core.Timers.TimerThreadSystem(Contexts);
        // Runs 322 frames, two more than five seconds at 64 a second. Only the timers run here, so
        // the second try must come from a timer started by the first Execute.
        for (var i = 0; i < 5 * 64 + 2; i++)
        {
            Tick();
            timers.Execute();
        }
        Assert.Equal(new[] { 30f, 30f }, chances);
        Assert.Equal(new[] { "P1", "P3" }, shields.Raised.ConvertAll(r => r.Car.gameObj.go!.name));
        Assert.All(shields.Raised, r => Assert.True(r.Real));
    }

    /// <summary>
    /// A real shield takes the only charge, from 1 to 0, by changing the skill component in place,
    /// so the same instance is still there. With none left a real one is refused, but a free one
    /// goes up.
    /// </summary>
    [Fact]
    public void The_shared_shield_helper_spends_a_real_charge_quietly_and_a_free_one_costs_nothing()
    {
        var car = Car(Vector3.Zero);
        car.AddShieldsSkill(2.5f, 1, 3, 0f, 0f);
        var skill = car.shieldsSkill;
        var shields = new PowerShields(Contexts);
        shields.UsePowerShield(car, true);
        Assert.Equal((2.5f, 0), (car.powerShield.time, skill.ShieldsCount));
        Assert.Same(skill, car.shieldsSkill);
        car.RemovePowerShield();
        shields.UsePowerShield(car, true);
        Assert.False(car.hasPowerShield);
        shields.UsePowerShield(car, false);
        Assert.True(car.hasPowerShield);
    }
}
