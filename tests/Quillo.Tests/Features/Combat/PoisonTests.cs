/*
 * Checks poison in its several forms: timed poisons that stack on a car, the cloud trailing a
 * poison car, the drain of a poison level, the zone overlay, and the switching of the cloud's
 * particles. Tests of systems build the ones they need and pass them to Run, which ticks the
 * engine and executes them in the given order. Tests of zones and particles use plain engine
 * frames. Damage is read through the inherited TakeDamage, which also empties the record, so a
 * second call sees only newer hits. The constructor swaps the static Pool.References and Dispose
 * restores it.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Combat.Poison;
using Quillo.Tests.Features.Hazards;
namespace Quillo.Tests.Features.Combat;

public sealed class PoisonTests : HazardTest
{
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public PoisonTests()
    {
        var cloud = new SceneObject("PoisonCloud");
        cloud.SetActive(false);
        var previous = _references;
        // Only the player's damage effect is answered with the stub; every other id still goes to
        // the resolver that was there before.
        Pool.References = id => id == nameof(ETypePoolElement.PoisonPlayerDamageEffect) ? new PoolReference(cloud, null) : previous(id);
    }

    public override void Dispose()
    {
        Pool.References = _references;
        base.Dispose();
    }

    /// <summary>
    /// The engine ticks first, so the systems work with this frame's delta. Unlike Frames, it lets
    /// a test choose the frame length.
    /// </summary>
    private void Run(int frames, float delta, params IExecuteSystem[] systems)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(delta);
            foreach (var system in systems)
                system.Execute();
        }
    }

    /// <summary>
    /// Adds up hits by who dealt them, where the inherited Sum goes by who was hit. Hits without a
    /// caster are left out.
    /// </summary>
    private static float From(List<(ETypeDamage Type, float Amount, GameEntity Target, GameEntity? Caster)> dealt, GameEntity caster)
    {
        var total = 0f;
        foreach (var d in dealt)
            if (d.Caster == caster)
                total += d.Amount;
        return total;
    }

    /// <summary>
    /// 10 a second for 3 s must give 30. Steps of 0.07 s don't divide 3 s evenly: 42 full frames
    /// deal 29.4 over 2.94 s, and the last one may count only its remaining 0.06 s for 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.07f)]
    [InlineData(0.25f)]
    public void A_poison_deals_exactly_its_total_whatever_the_frame_times_then_the_record_goes(float delta)
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, caster) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var poison = new PoisonSystem(Contexts);
        car.Poison(10f, 3f, caster);

        // The cap of 1000 frames is 20 s even at the shortest step, so it only matters if the
        // poison never ends.
        for (var i = 0; i < 1000 && car.hasPoison; i++)
            Run(1, delta, poison);

        var dealt = TakeDamage();
        Assert.Equal(30f, Sum(dealt, car), 3);
        Assert.All(dealt, d => Assert.Equal(ETypeDamage.Poison, d.Type));
        // No single hit may exceed the rate times the frame, for example 0.7 at 0.07 s; the 1e-4
        // is slack for float rounding.
        Assert.All(dealt, d => Assert.True(d.Amount <= 10f * delta + 1e-4f));
        Assert.False(car.hasPoison);
    }

    [Fact]
    public void The_same_source_renews_others_stack_and_the_first_expiring_leaves_the_rest_running()
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, first) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var (_, second) = BoxCar(new Vector3(-20f, 0f, 0f), player: false);
        var poison = new PoisonSystem(Contexts);
        car.Poison(10f, 1f, first);
        car.Poison(20f, 3f, second);
        // Same caster as the first poison but at 5 a second instead of 10, and it gets an entry of
        // its own: the caster alone does not make two poisons the same.
        car.Poison(5f, 1f, first);
        Assert.Equal(3, car.poison.Poisons.Count);

        Run(25, 0.02f, poison);
        // Half a second in, caster and rate both match the first entry, so that entry's 1 s starts
        // over and the count stays at 3.
        car.Poison(10f, 1f, first);
        Assert.Equal(3, car.poison.Poisons.Count);
        // 60 frames are 1.2 s, enough for the renewed 1 s entry to run out as well, which leaves
        // only the 3 s poison.
        Run(60, 0.02f, poison);

        Assert.True(car.hasPoison);
        Assert.Single(car.poison.Poisons);
        var dealt = TakeDamage();
        // 5 + 10 from the renewed strong entry, 5 from the weak one; the second ran 1.7 s of its 3.
        Assert.Equal(20f, From(dealt, first), 2);
        Assert.Equal(34f, From(dealt, second), 2);
    }

    [Fact]
    public void A_dead_car_loses_its_poison_at_once_without_the_damage_left()
    {
        var (_, car) = BoxCar(Vector3.Zero);
        var (_, caster) = BoxCar(new Vector3(20f, 0f, 0f), player: false);
        var poison = new PoisonSystem(Contexts);
        car.Poison(10f, 5f, caster);
        Run(5, 0.02f, poison);
        // Throws away the hits dealt while the car was alive, so the final check sees only the
        // frame after its death.
        TakeDamage();

        car.isDead = true;
        Run(1, 0.02f, poison);

        Assert.False(car.hasPoison);
        Assert.Empty(TakeDamage());
    }

    [Theory]
    [InlineData(0f, false)]     // right at the poison car
    [InlineData(5f, true)]
    [InlineData(10f, false)]    // at the reach
    public void A_player_close_behind_a_cloud_is_poisoned_and_the_cloud_follows_until_it_ends(float ahead, bool poisoned)
    {
        var (_, player) = RealCar(new Vector3(0f, 0.6f, 0f));
        var (_, enemy) = RealCar(new Vector3(0f, 0.6f, ahead), player: false);
        enemy.AddHealth(100f, 100f);
        player.AddHealth(100f, 100f);
        // In this test the 10 is the reach, and the cloud deals 4 points over 1 s. The fourth
        // value is kdState, true while the cloud pauses.
        enemy.AddPoisonSlipStream(10f, 4f, 1f, false, 0f, 5f, 0f, 5f);
        var timer = new PoisonTimerSystem(Contexts);
        var slip = new CarPoisonSlipStreamSystem(Contexts);
        var damage = new PoisonDamageSystem(Contexts);
        var cloud = new InitializationPoisonCarObject(Contexts);

        // The order lets one frame carry the whole chain: the cloud's phase, the player being
        // poisoned, the damage, and the haze object that follows the player.
        Run(1, Frame, timer, slip, damage, cloud);
        // The cloud is on in all three cases, since its flag follows the phase and not whether a
        // player was caught.
        Assert.True(enemy.isEnemyPoisonActivation);
        Assert.Equal(poisoned, player.hasPoisonDamage);
        if (!poisoned)
            return;
        Assert.Same(enemy, player.poisonDamage.casterObject);
        Assert.True(player.hasPoisonDamageObject);
        // Kept now because the component that holds this entity is removed when the poisoning
        // ends.
        var follower = player.poisonDamageObject.gameEntity!;

        // A poisoning already running lasts out its time through the cloud's pause.
        enemy.poisonSlipStream.kdState = true;
        // 1.2 s is longer than the 1 s poisoning and shorter than the 5 s pause, so the cloud
        // cannot come back and poison the player again.
        Run((int)MathF.Round(1.2f / Frame), Frame, timer, slip, damage, cloud);
        var dealt = TakeDamage();
        // Dealt frame by frame while its time runs, so at most one frame over the 4 points.
        Assert.InRange(Sum(dealt, player), 3.999f, 4f + 4f * Frame * 1.01f);
        Assert.All(dealt, d => Assert.Same(enemy, d.Caster));
        Assert.False(player.hasPoisonDamage);
        Assert.False(player.hasPoisonDamageObject);
        Assert.False(follower.isEnabled);
        Assert.False(enemy.isEnemyPoisonActivation);
    }

    [Fact]
    public void A_player_looking_away_or_behind_a_pausing_cloud_is_not_poisoned()
    {
        var (_, player) = RealCar(new Vector3(0f, 0.6f, 0f));
        // About 5.1 away, this cloud is well within the reach of 10 but lies almost 79 degrees to
        // the side, so only its direction rules it out. The pausing one stands where a working
        // cloud does poison, so only its pause does.
        var (_, side) = RealCar(new Vector3(5f, 0.6f, 1f), player: false);
        var (_, pausing) = RealCar(new Vector3(0f, 0.6f, 5f), player: false);
        side.AddPoisonSlipStream(10f, 4f, 1f, false, 0f, 5f, 0f, 5f);
        pausing.AddPoisonSlipStream(10f, 4f, 1f, true, 0f, 5f, 0f, 5f);
        var slip = new CarPoisonSlipStreamSystem(Contexts);

        Run(1, Frame, slip);

        Assert.False(player.hasPoisonDamage);
        Assert.True(side.isEnemyPoisonActivation);
        Assert.False(pausing.isEnemyPoisonActivation);
    }

    [Fact]
    public void Clouds_alternate_with_pauses()
    {
        var (_, enemy) = BoxCar(Vector3.Zero, player: false);
        enemy.AddPoisonSlipStream(10f, 4f, 1f, false, 0f, 1f, 0f, 0.5f);
        var timer = new PoisonTimerSystem(Contexts);

        // One cloud and one pause last 1.5 s together. 55 frames reach 1.1 s, inside the pause,
        // and 30 more reach 1.7 s, in the next cloud.
        Run(55, 0.02f, timer);
        Assert.True(enemy.poisonSlipStream.kdState);
        Run(30, 0.02f, timer);
        Assert.False(enemy.poisonSlipStream.kdState);
    }

    [Fact]
    public void A_poison_level_drains_the_player_at_its_rate_and_enemies_present_at_a_two_hundredth_per_second()
    {
        var (_, player) = RealCar(new Vector3(0f, 0.6f, 0f));
        var (_, enemy) = RealCar(new Vector3(5f, 0.6f, 0f), player: false);
        enemy.AddHealth(400f, 400f);
        var level = new PoisonTypeLevelSystem(Contexts);
        var drain = new PoisonCarSystem(Contexts);

        var record = Contexts.game.CreateEntity();
        record.isLevelType = true;
        record.AddPoisonCar(0f, -1f);
        // Runs once, before the late car exists, so only cars already present get a PoisonCar. An
        // enemy with 400 health gets 400 / 200 = 2 a second.
        level.Execute();
        var (_, late) = RealCar(new Vector3(-5f, 0.6f, 0f), player: false);
        late.AddHealth(400f, 400f);
        // 50 frames of 0.02 s make one second, so the enemy's total equals its rate of 2.
        Run(50, 0.02f, drain);

        Assert.Equal(0f, player.poisonCar.dps);
        Assert.Equal(2f, enemy.poisonCar.dps);
        Assert.False(late.hasPoisonCar);
        var dealt = TakeDamage();
        Assert.Equal(2f, Sum(dealt, enemy), 3);
        Assert.Equal(0f, Sum(dealt, player), 3);
        Assert.All(dealt, d => Assert.Equal(ETypeDamage.Trap, d.Type));
    }

    [Fact]
    public void A_poison_zone_sets_the_overlay_while_inside_and_leaving_any_zone_clears_it()
    {
        var (body, car) = BoxCar(new Vector3(0f, 0f, -20f));
        Volume<PoisonEffectTrigger>(new Vector3(0f, 0f, 0f), new Vector3(10f, 4f, 10f));
        // The two boxes are 10 deep and their centres 6 apart, so they overlap. At 7 the car has
        // left the first while it is inside the second, and the overlay is cleared all the same:
        // the flag does not count zones.
        Volume<PoisonEffectTrigger>(new Vector3(0f, 0f, 6f), new Vector3(10f, 4f, 10f));

        body.MovePosition(new Vector3(0f, 0f, 0f));
        Frames(3);
        Assert.True(car.isPoisonVisualEffect);
        body.MovePosition(new Vector3(0f, 0f, 7f));
        Frames(3);
        Assert.False(car.isPoisonVisualEffect);
    }

    [Fact]
    public void The_cloud_hides_at_first_registers_after_two_frames_and_follows_the_flag()
    {
        var (body, car) = BoxCar(Vector3.Zero, player: false);
        var cloud = new SceneObject("Cloud");
        cloud.transform.SetParent(body.transform, false);
        var particles = cloud.AddComponent<Quillo.Engine.Rendering.ParticleSystem>();
        var activator = body.gameObject.AddComponent<PoisonCarActivator>();
        activator._go = particles;
        Frames(1);
        Assert.False(cloud.activeSelf);
        Frames(3);
        Assert.True(activator.IsRegistered);

        // No event system runs here, so the test calls the listener itself. Single also checks
        // that the activator registered just once for each event.
        Assert.Single(car.enemyPoisonActivationListener.value).OnEnemyPoisonActivation(car);
        Assert.True(cloud.activeSelf);
        Assert.True(particles.emissionEnabled);
        Assert.Single(car.enemyPoisonActivationRemovedListener.value).OnEnemyPoisonActivationRemoved(car);
        Assert.False(cloud.activeSelf);
    }

    [Fact]
    public void A_cloud_phase_begun_before_the_cloud_registers_shows_at_once()
    {
        var (body, car) = BoxCar(Vector3.Zero, player: false);
        var cloud = new SceneObject("Cloud");
        cloud.transform.SetParent(body.transform, false);
        var activator = body.gameObject.AddComponent<PoisonCarActivator>();
        activator._go = cloud.AddComponent<Quillo.Engine.Rendering.ParticleSystem>();
        Frames(1);
        // The flag is raised before there is a listener to be told, so the activator has to look
        // at it when it registers.
        car.isEnemyPoisonActivation = true;
        Assert.False(cloud.activeSelf);
        Frames(3);
        Assert.True(activator.IsRegistered);
        Assert.True(cloud.activeSelf);
    }
}
