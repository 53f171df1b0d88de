/*
 * Puts a player with 1000 health and a car object into the game contexts and lets the systems for
 * camera shake, collision, damage effects, death and revival work on it. A test sets a component
 * or creates a request entity, calls Execute by hand and reads the outcome from groups, player
 * flags or the shop. The death test also ticks the engine, because the time scale changes over
 * many frames. The revive tests spend from the shared ProgressCokies.ShopData, so they set its
 * balances first.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Player;
using Quillo.Shared.Rules.Revival;
using Quillo.Progress;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Player;

/// <summary>How the player's car answers hits, and what its death and the revive it chooses set going.</summary>
public sealed class PlayerDamageAndReviveTests : GameTest
{
    private readonly Contexts _contexts;
    private readonly GameEntity _player;

    public PlayerDamageAndReviveTests()
    {
        // The game has to be started before its contexts are fetched and filled.
        StartGame();
        _contexts = GameController.Contexts;
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        // With 1000 health, one percent is 10 points, the limit that the shake rows test from both
        // sides.
        _player.AddHealth(1000f, 1000f);
        var car = new SceneObject("PlayerCar");
        car.transform.position = new Vector3(3f, 0f, 7f);
        _player.AddGameObj(car, car.transform);
    }

    private List<CameraShakeComponent> Shakes()
    {
        var found = new List<CameraShakeComponent>();
        foreach (var e in _contexts.game.GetGroup(GameMatcher.CameraShake).GetEntities(new List<GameEntity>()))
            found.Add(e.cameraShake);
        return found;
    }

    /// <summary>
    /// Each hit is an entity of its own that names its target, so several hits can wait for the
    /// same Execute.
    /// </summary>
    private void Hit(GameEntity target, float damage, ETypeDamage type = ETypeDamage.Rocket) =>
        _contexts.game.CreateEntity().AddDamage(type, damage, target);

    /// <summary>
    /// Ten points are exactly one percent and shake, while 9.99 do not. A rocket hit of 10 and a
    /// ram of 300 both give 2, whereas the laser gives 0.4 for 50, so in these rows the type
    /// decides the strength and not the amount.
    /// </summary>
    [Theory]
    [InlineData(ETypeDamage.Rocket, 10f, 2f)]
    [InlineData(ETypeDamage.Ram, 300f, 2f)]
    [InlineData(ETypeDamage.Laser, 50f, 0.4f)]
    [InlineData(ETypeDamage.Rocket, 9.99f, 0f)]
    public void Damage_to_the_player_shakes_the_camera_from_one_percent_of_its_health(ETypeDamage type, float damage, float magnitude)
    {
        var system = new PlayerDamageShakeSystem(_contexts);
        Hit(_player, damage, type);
        system.Execute();

        var shakes = Shakes();
        // A magnitude of 0 in the row means that no shake may exist at all, not a shake of zero
        // strength.
        if (magnitude == 0f)
        {
            Assert.Empty(shakes);
            return;
        }
        var shake = Assert.Single(shakes);
        Assert.Equal(magnitude, shake.magnitude);
        Assert.Equal(2f, shake.roughness);
        Assert.Equal(0.3f, shake.maxTime);
        Assert.Equal(0f, shake.timer);
    }

    [Fact]
    public void Damage_to_a_rival_does_not_shake()
    {
        var system = new PlayerDamageShakeSystem(_contexts);
        var rival = _contexts.game.CreateEntity();
        rival.AddHealth(100f, 100f);
        // Takes 90 of 100 health, far above one percent, so only the missing player mark can
        // explain the absence of a shake.
        Hit(rival, 90f);
        system.Execute();
        Assert.Empty(Shakes());
    }

    /// <summary>
    /// An impulse of 20000 on a mass of 1000 is 20 per unit of mass and gives 4. The second row
    /// reaches 10000 per unit and is held at 7.
    /// </summary>
    [Theory]
    [InlineData(20000f, 1000f, 4f)]
    [InlineData(1e7f, 1000f, 7f)]
    public void A_knock_shakes_by_its_impulse_per_mass_and_never_above_seven(float impulse, float mass, float expected) =>
        Assert.Equal(expected, PlayerCollisionSystem.ShakeMagnitude(new Vector3(0f, 0f, impulse), mass), 4);

    [Fact]
    public void A_knock_without_contact_points_shakes_but_makes_no_sparks_or_sound()
    {
        var system = new PlayerCollisionSystem(_contexts);
        // The null stands for a collision without contact points, which the system must accept and
        // still answer with a shake.
        _player.AddCollisionSelf(new Vector3(5000f, 0f, 0f), null);
        system.Execute();
        var shake = Assert.Single(Shakes());
        Assert.Equal(2.2f, shake.roughness);
        Assert.Equal(0.5f, shake.maxTime);
        Assert.Equal(0, _contexts.sound.GetGroup(SoundMatcher.AudioManager).count);
    }

    /// <summary>
    /// The bands are percentages of full health. 500 of 1000 is exactly 50 and belongs to the 50 to
    /// 75 band, 499 is 49.9 and falls into the one below, and full health lies above all three, so
    /// nothing is emitted.
    /// </summary>
    [Theory]
    [InlineData(1000f, new[] { false, false, false })]
    [InlineData(600f, new[] { false, false, true })]
    [InlineData(500f, new[] { false, false, true })]
    [InlineData(499f, new[] { false, true, false })]
    [InlineData(100f, new[] { true, false, false })]
    public void Smoke_and_fire_follow_the_health_band_that_takes_in_its_lower_end(float health, bool[] emitting)
    {
        var states = new SceneObject("Damage").AddComponent<DamageEffectStates>();
        var particles = new List<ParticleSystem>();
        foreach (var (min, max) in new[] { (0f, 25f), (25f, 50f), (50f, 75f) })
        {
            var particle = new SceneObject("Smoke").AddComponent<ParticleSystem>();
            particles.Add(particle);
            states.damageEffect.Add(new DamageEffectStates.DamageEffect { minValue = min, maxMalue = max, particle = particle });
        }
        _player.AddDamageEffect(states);
        var system = new PlayerDamageEffectSystem(_contexts);
        // The second argument is the current health; the first stays at 1000 as the full amount
        // from which the percentage is taken.
        _player.ReplaceHealth(1000f, health);
        system.Execute();
        for (var i = 0; i < particles.Count; i++)
            Assert.Equal(emitting[i], particles[i].emissionEnabled);
    }

    [Fact]
    public void Death_disables_the_car_ends_the_offer_and_runs_time_through_two_stutters_and_a_slow_fade()
    {
        var system = new PlayerDeadSystem(_contexts, Quillo.Game.QuilloGame.Current);
        var config = SCRGameConfig.Instance!;
        _player.isDead = true;
        system.Execute();

        // The car is disabled and the revive offer ended by the first Execute, before any time has
        // passed.
        Assert.True(_player.isDisabled);
        Assert.Equal(1, _contexts.game.GetGroup(GameMatcher.ReviveTimeOver).count);

        var scales = new List<float>();
        // Covers the freeze steps and the three slow-motion durations from the config, with 0.2 s
        // to spare so that the last sample falls after the return to normal speed.
        var total = 3 * PlayerDeadSystem.FreezeStep + config.slowDToDead + config.slowDTimeInterval + config.slowDExit + 0.2f;
        for (var t = 0f; t < total; t += 0.01f)
        {
            Engine.Tick(0.01f);
            scales.Add(_contexts.global.timeScale.currentTimeScale);
        }
        // Two freezes of 0.07 s, then slow motion down to the configured scale and back to normal speed.
        var freezes = 0;
        // Counts the moments when the scale drops to zero, not the samples at zero, since one
        // freeze spans several samples.
        for (var i = 1; i < scales.Count; i++)
            if (scales[i] == 0f && scales[i - 1] != 0f)
                freezes++;
        // A freeze already under way at the first sample has no drop before it and is added here.
        // The samples 0, 0, 1, 0, 1 hold one drop, plus one for the start, which makes two.
        Assert.Equal(2, freezes + (scales[0] == 0f ? 1 : 0));
        // Zero samples are skipped, otherwise the freezes would hide the lowest point of the slow
        // motion.
        var lowest = 1f;
        foreach (var s in scales)
            if (s > 0f && s < lowest)
                lowest = s;
        Assert.Equal(config.slowDValue, lowest, 2);
        Assert.Equal(1f, scales[^1]);
    }

    /// <summary>
    /// The paid rows sit around the prices: 10 premium pays exactly and leaves 0, 9 is refused and
    /// kept, 600 coins leave 100, and 499 are refused. Tokens do not buy a revive even with 1000 of
    /// both currencies at hand, and a request without a revive changes nothing.
    /// </summary>
    public static TheoryData<Revive?, int, int, bool, int, int> Revives => new()
    {
        // revive, coins, premium before; revived; coins, premium after
        { new FreeRevive(), 0, 0, true, 0, 0 },
        { new AdsRevive(), 0, 0, true, 0, 0 },
        { new PaidRevive(ETypeCurrency.Prem), 0, 10, true, 0, 0 },
        { new PaidRevive(ETypeCurrency.Prem), 0, 9, false, 0, 9 },
        { new PaidRevive(ETypeCurrency.Money), 600, 0, true, 100, 0 },
        { new PaidRevive(ETypeCurrency.Money), 499, 0, false, 499, 0 },
        { new PaidRevive(ETypeCurrency.Token), 1000, 1000, false, 1000, 1000 },
        { null, 0, 0, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Revives))]
    public void A_revive_is_paid_for_when_it_has_a_price_and_fails_quietly_when_the_player_cannot_pay(
        Revive? revive, int coins, int premium, bool revived, int coinsAfter, int premiumAfter)
    {
        var config = SCRGameConfig.Instance!;
        // The table above is worked out from these two prices, so a changed config fails here
        // first instead of in a confusing balance.
        Assert.Equal(10, config.costRevive);
        Assert.Equal(500, config.costCointRevive);
        var shop = ProgressCokies.ShopData;
        shop.Money = coins;
        shop.PremMoney = premium;
        // The offer starts open, so the final assertion can tell an offer that the system closed
        // from one it left alone.
        _contexts.game.isActivedRevive = true;
        var system = new PlayerReviveHandlerSystem(_contexts, Quillo.Game.QuilloGame.Current);

        _contexts.backEnd.CreateEntity().AddPlayerUseRevive(revive);
        system.Execute();

        Assert.Equal(revived, _player.isUseRevive);
        Assert.Equal(coinsAfter, shop.Money);
        Assert.Equal(premiumAfter, shop.PremMoney);
        // The advert window closes the offer itself.
        Assert.Equal(!revived || revive is AdsRevive, _contexts.game.isActivedRevive);
    }

    [Fact]
    public void Two_revive_requests_in_one_frame_are_honoured_once()
    {
        var shop = ProgressCokies.ShopData;
        // 25 would pay for two revives at 10 each, so the remaining 15 shows that the second
        // request was skipped for the existing revive and not for lack of money.
        shop.PremMoney = 25;
        var system = new PlayerReviveHandlerSystem(_contexts, Quillo.Game.QuilloGame.Current);
        _contexts.backEnd.CreateEntity().AddPlayerUseRevive(new PaidRevive(ETypeCurrency.Prem));
        _contexts.backEnd.CreateEntity().AddPlayerUseRevive(new PaidRevive(ETypeCurrency.Prem));
        system.Execute();
        Assert.True(_player.isUseRevive);
        Assert.Equal(15, shop.PremMoney);

        // Once revived, further requests wait for a player without the revive.
        _contexts.backEnd.CreateEntity().AddPlayerUseRevive(new PaidRevive(ETypeCurrency.Prem));
        // The 15 left would still cover the price, yet a later request must not be charged either.
        system.Execute();
        Assert.Equal(15, shop.PremMoney);
    }
}
