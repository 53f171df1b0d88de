/*
 * Checks how a hit becomes lost health, a figure on the display and a death, and how falls kill
 * without any hit. A hit is an entity of its own that names its type, amount and target; RunFrame
 * passes it through the damage, health, death and disabling systems in that order, so a deadly hit
 * hides its car within the same frame. The fall tests use scene markers and trigger boxes instead,
 * and let Step run the engine. A player with 100 health and an enemy with 50 are made anew for
 * each test.
 */
using Quillo.Features.Race;
using Quillo.Features.Levels;
using System.Numerics;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Race;
using Quillo.Shared.Config;
using Quillo.Features.Tutorial;

namespace Quillo.Tests.Shared.Rules;

/// <summary>Hits applied once per frame, health to death, and the falls that kill outright.</summary>
public sealed class DamageTests : RulesTest
{
    /// <summary>
    /// Besides being stepped, this system is read for its display entries and is switched off and
    /// on to act as a pause.
    /// </summary>
    private readonly DamageSystem _damage;
    private readonly CheckHealthSystem _health;
    private readonly DeadSystem _dead;
    private readonly DisabledSystem _disabled;
    private readonly FrameThreadSystem _frames;
    private readonly GameEntity _player;
    private readonly GameEntity _enemy;

    public DamageTests()
    {
        _damage = new DamageSystem(Contexts, Quillo.Game.QuilloGame.Current);
        _health = new CheckHealthSystem(Contexts);
        _dead = new DeadSystem(Contexts);
        _disabled = new DisabledSystem(Contexts);
        _frames = new FrameThreadSystem(Contexts);
        _player = Car(Vector3.Zero, player: true, name: "Player");
        _player.AddHealth(100f, 100f);
        // The running total of damage dealt is kept on the one who hits, so the player needs it,
        // starting from zero.
        _player.AddDamageCaused(0, 0f);
        _enemy = Car(new Vector3(0f, 0f, 10f), name: "Enemy");
        _enemy.AddHealth(50f, 50f);
        var bar = new SceneObject("Bar");
        // A damage figure takes this transform as its target, so the test can tell whose bar it
        // belongs to.
        _enemy.AddHealthBar(bar.transform);
    }

    /// <summary>
    /// The order matters: health is checked after damage is taken, death follows the check and
    /// disabling follows death. In another order a kill would need more than one frame to hide the
    /// car.
    /// </summary>
    private void RunFrame() => Step(_frames, _damage, _health, _dead, _disabled);

    /// <summary>
    /// Makes a hit that waits for the next RunFrame. Without a caster the component is left off,
    /// not added with null, which is the case the damage system handles on its own.
    /// </summary>
    private GameEntity Hit(GameEntity target, float amount, ETypeDamage type = ETypeDamage.Rocket, GameEntity? caster = null)
    {
        var hit = Contexts.game.CreateEntity();
        hit.AddDamage(type, amount, target);
        if (caster != null)
            hit.AddDamageCaster(caster);
        return hit;
    }

    [Fact]
    public void A_hit_takes_its_fraction_from_health_but_counts_and_shows_whole_points()
    {
        Hit(_enemy, 12.9f, caster: _player);
        RunFrame();

        // Health loses the full 12.9 and falls to 37.1, while the score and the figure use 12.
        Assert.Equal(50f - 12.9f, _enemy.health.value, 4);
        Assert.Equal(50f, _enemy.health.maxValue);
        Assert.Same(_player, _enemy.damageCaster.Caster);
        Assert.Equal(12, _player.damageCaused.damage);
        Assert.Equal(12f, _player.damageCaused.value);
        var shown = Assert.Single(_damage.Display);
        Assert.Equal("12", shown.hUDDamage.Value);
        Assert.Same(_enemy.healthBar.HealthBar, shown.hUDDamage.Target);
        Assert.False(shown.hasHUDLoopingDamage);

        Hit(_enemy, 12.9f, caster: _player);
        RunFrame();
        // Each hit is cut to whole points before it is added: 12 + 12 is 24, where cutting the sum
        // of 25.8 would give 25.
        Assert.Equal(24, _player.damageCaused.damage);
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(-5f, false, true)]
    [InlineData(20f, true, true)]
    public void A_hit_of_nothing_or_on_a_shield_changes_nothing_and_shows_nothing(float amount, bool shield, bool caster)
    {
        // The shield row uses an amount that would otherwise hurt, so only the shield can explain
        // the unchanged health. The row with -5 shows that a negative hit does not heal.
        if (shield)
            _enemy.AddDamageShield(1f, null);
        Hit(_enemy, amount, caster: caster ? _player : null);
        RunFrame();

        Assert.Equal(50f, _enemy.health.value);
        Assert.False(_enemy.hasDamageCaster);
        Assert.Equal(0, _player.damageCaused.damage);
        // A display entry exists even for a hit that is not shown; it just carries no figure. So
        // the entry's components have to be checked, not the length of the list.
        Assert.False(_damage.Display[0].hasHUDDamage);
    }

    [Fact]
    public void A_hit_without_a_caster_makes_the_target_its_own_last_hitter_and_is_not_shown()
    {
        Hit(_enemy, 5f);
        RunFrame();

        Assert.Equal(45f, _enemy.health.value);
        // With nobody named, the target is stored as its own last hitter, so the component is
        // there after such a hit too.
        Assert.Same(_enemy, _enemy.damageCaster.Caster);
        Assert.False(_damage.Display[0].hasHUDDamage);
    }

    [Theory]
    [InlineData(ETypeDamage.Flame, true)]
    [InlineData(ETypeDamage.Laser, true)]
    [InlineData(ETypeDamage.Poison, true)]
    [InlineData(ETypeDamage.Ram, false)]
    [InlineData(ETypeDamage.Explosion, false)]
    public void Continuous_damage_counts_up_on_the_display_and_single_hits_show_a_figure(ETypeDamage type, bool looping)
    {
        Hit(_enemy, 3.5f, type, _player);
        RunFrame();

        var shown = _damage.Display[0];
        Assert.Equal(looping, shown.hasHUDLoopingDamage);
        Assert.Equal(!looping, shown.hasHUDDamage);
        if (looping)
        {
            Assert.Equal(type, shown.hUDLoopingDamage.DamageType);
            // The continuous display gets 3.5 with its fraction, unlike a single hit, whose figure
            // is cut to whole points.
            Assert.Equal(3.5f, shown.hUDLoopingDamage.Damage);
        }
    }

    [Fact]
    public void Hits_on_the_player_by_enemies_are_not_shown()
    {
        Hit(_player, 10f, caster: _enemy);
        RunFrame();

        Assert.Equal(90f, _player.health.value);
        // The health is taken as usual; only the figure is held back.
        Assert.False(_damage.Display[0].hasHUDDamage);
    }

    [Fact]
    public void The_display_pool_grows_to_the_busiest_frame_and_is_reused_by_position()
    {
        for (var i = 0; i < 10; i++)
            Hit(_enemy, 1f, caster: _player);
        RunFrame();
        // A copy, because the live list compared with itself later would prove nothing.
        var first = new List<UiEntity>(_damage.Display);
        Assert.Equal(10, first.Count);

        for (var i = 0; i < 3; i++)
            Hit(_enemy, 1f, caster: _player);
        RunFrame();
        // Three new hits leave the same ten entries in the same order, and the count of UI
        // entities shows that none was made beside them. The first ten hits still exist in this
        // frame but are not handled again.
        Assert.Equal(first, _damage.Display);
        Assert.Equal(10, Contexts.ui.count);
    }

    [Fact]
    public void Hits_stay_readable_for_four_more_frames_then_go_and_a_finished_target_is_left_alone()
    {
        var hit = Hit(_enemy, 5f, caster: _player);
        var late = Hit(_player, 5f, caster: _enemy);
        // Set before the frame runs, so the hit on the player meets a target that has already
        // finished.
        _player.isFinished = true;
        RunFrame();
        Assert.Equal(45f, _enemy.health.value);
        Assert.Equal(100f, _player.health.value);

        // The hit is applied in the first frame and is still there at the start of each of the
        // next four; the last of those removes it. Its damage is taken once, so health stays at
        // 45.
        for (var frame = 1; frame <= 4; frame++)
        {
            Assert.True(hit.isEnabled, "frame " + frame);
            RunFrame();
        }
        Assert.False(hit.isEnabled);
        // The hit on the finished player was passed over, so it is not removed with the other one,
        // and no entity is left with a frame count.
        Assert.True(late.isEnabled);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.FrameThread).count);
        Assert.Equal(45f, _enemy.health.value);
    }

    [Fact]
    public void Health_at_zero_kills_an_enemy_once_and_hides_its_car_but_the_player_is_left_to_the_revive()
    {
        var deaths = 0;
        // Counts how often the flag is added, which isDead alone could not show.
        Contexts.game.GetGroup(GameMatcher.Dead).OnEntityAdded += (_, _, _, _) => deaths++;

        // 30 and 20 take exactly the enemy's 50, so reaching zero is enough to die. The player
        // goes from 100 to -50 in the same frame and is still not marked dead.
        Hit(_enemy, 30f, caster: _player);
        Hit(_enemy, 20f, caster: _player);
        Hit(_player, 150f, caster: _enemy);
        RunFrame();
        Assert.Equal(0f, _enemy.health.value);
        Assert.True(_enemy.isDead);
        Assert.True(_enemy.isDisabled);
        Assert.False(_enemy.gameObj.go!.activeSelf);
        Assert.False(_player.isDead);
        Assert.Equal(-50f, _player.health.value);

        Hit(_enemy, 10f, caster: _player);
        RunFrame();
        RunFrame();
        // Health is not held at zero: a hit on a wreck still lowers it, but the enemy does not die
        // a second time.
        Assert.Equal(-10f, _enemy.health.value);
        Assert.Equal(1, deaths);
    }

    // The first tutorial's rivals are there for its lessons; the rivals of a rocket lesson are there to be wrecked.
    [Theory]
    [InlineData(true, ETypeTask.Tutorial, true, true)]
    [InlineData(true, ETypeTask.RocketTutorial, true, false)]
    [InlineData(true, ETypeTask.Tutorial, false, false)]
    [InlineData(false, ETypeTask.Tutorial, true, false)]
    public void A_rival_the_tutorial_needs_is_left_on_its_last_point_however_hard_it_is_hit(bool tutorial, ETypeTask task,
        bool tutorialRival, bool spared)
    {
        if (tutorial)
            Contexts.global.ReplaceTutorial(0);
        // The rival is spared only when all three hold: a tutorial is running, the task is
        // Tutorial and the rival is marked for it. Each of the other rows breaks one of them.
        Contexts.game.ReplaceTaskValues(new List<TaskValuesComponent.TaskValueItem> { new() { task = task, needValue = 1f } });
        _enemy.isTutorialEnemies = tutorialRival;
        Hit(_enemy, 30f, caster: _player);
        Hit(_enemy, 500f, ETypeDamage.Ram, _player);
        RunFrame();
        // A further hit on a rival already at its last point must not finish it off.
        Hit(_enemy, 5f, caster: _player);
        RunFrame();

        Assert.Equal(!spared, _enemy.isDead);
        Assert.Equal(spared, _enemy.gameObj.go!.activeSelf);
        if (spared)
            Assert.Equal(TutorialSparing.LastPoint, _enemy.health.value);
        Assert.Equal(50f, _enemy.health.maxValue);
        // The damage counts in full, 30 + 500 + 5, though the enemy had only 50 health and a
        // spared one keeps its last point.
        Assert.Equal(535, _player.damageCaused.damage);
    }

    [Fact]
    public void Hits_made_while_the_gameplay_is_paused_are_never_applied()
    {
        // The hit is made between switching off and on. Switching on again must not pick up what
        // came in meanwhile, or pausing would only delay the damage.
        _damage.Deactivate();
        Hit(_enemy, 10f, caster: _player);
        _damage.Activate();
        RunFrame();

        Assert.Equal(50f, _enemy.health.value);
    }

    [Theory]
    [InlineData(-10f, false)]
    [InlineData(-10.01f, true)]
    public void A_car_below_the_death_height_dies_and_one_exactly_on_it_lives(float height, bool dead)
    {
        var system = new DeathHeightSystem(Contexts);
        // The scene name and the pattern number are what the analytics line is built from.
        Contexts.global.ReplaceMissionAndSave(new Quillo.Shared.Config.SCRLevelConfig { sceneName = "Level_City", needPattern = 2 }, null);
        var marker = new SceneObject("DeathHeight");
        marker.transform.position = new Vector3(0f, -10f, 0f);
        marker.AddComponent<DeathHeight>().contexts = Contexts;
        // No system is stepped here; the frame lets the marker hand its height to the contexts.
        Step();
        Assert.Equal(-10f, Contexts.backEnd.deathHeight.DeathHeight);

        _player.gameObj.goTransform!.position = new Vector3(3f, height, 0f);
        _enemy.gameObj.goTransform!.position = new Vector3(3f, height, 0f);
        Step(system);

        Assert.Equal(dead, _player.isDead);
        Assert.Equal(dead, _enemy.isDead);
        // Both cars die, but only the player's fall is reported, so there is a single line.
        Assert.Equal(dead ? new[] { "event Death Trigger Height: Level_City=Pattern 2" } : Array.Empty<string>(), Analytics.Lines);
    }

    [Fact]
    public void A_dead_trigger_kills_each_car_once_and_reports_the_player_once_per_trigger()
    {
        Contexts.global.ReplaceMissionAndSave(new Quillo.Shared.Config.SCRLevelConfig { sceneName = "Level_Snow", needPattern = 0 }, null);
        var first = Trap(new Vector3(0f, 0f, 50f));
        var second = Trap(new Vector3(0f, 0f, 100f));
        var body = CarBody(_player);
        var deaths = 0;
        Contexts.game.GetGroup(GameMatcher.Dead).OnEntityAdded += (_, _, _, _) => deaths++;

        // The trap reaches from 45 to 55 along z. Two steps follow each move, so that the contact
        // has time to reach the trigger.
        body.position = new Vector3(0f, 0f, 50f);
        Step();
        Step();
        Assert.True(_player.isDead);
        // The flag is cleared by hand, and the car leaves the trap and comes back. It stays alive,
        // because this trap has already killed it once.
        _player.isDead = false;
        body.position = new Vector3(0f, 0f, 20f);
        Step();
        Step();
        body.position = new Vector3(0f, 0f, 50f);
        Step();
        Step();
        Assert.False(_player.isDead);

        // The memory belongs to each trap: the second one kills and reports the same car again,
        // which makes two deaths and two lines.
        body.position = new Vector3(0f, 0f, 100f);
        Step();
        Step();
        Assert.True(_player.isDead);
        Assert.Equal(2, deaths);
        Assert.Equal(new[] { "event Death Trigger: Level_Snow=Pattern 0", "event Death Trigger: Level_Snow=Pattern 0" },
            Analytics.Lines);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// Makes a 10 m box that cars can enter because it is a trigger. The contexts are set before
    /// any step runs.
    /// </summary>
    private DeadTrigger Trap(Vector3 position)
    {
        var trap = new SceneObject("DeadTrigger");
        trap.transform.position = position;
        var box = trap.AddComponent<BoxCollider>();
        box.size = new Vector3(10f, 10f, 10f);
        box.isTrigger = true;
        var trigger = trap.AddComponent<DeadTrigger>();
        trigger.contexts = Contexts;
        return trigger;
    }

    /// <summary>
    /// Gives a car a body that only the test moves: it is kinematic and has no gravity. The link
    /// lets a trigger that meets the object find the car's entity; without it there would be
    /// nothing to mark as dead.
    /// </summary>
    private Rigidbody CarBody(GameEntity car)
    {
        var go = car.gameObj.go!;
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
        EntityLinkRegistry.Link(go, car);
        return body;
    }
}
