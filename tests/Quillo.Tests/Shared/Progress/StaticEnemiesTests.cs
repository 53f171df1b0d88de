/*
 * Checks static enemies in the entity world and two systems, one adding up kill rewards and one
 * emptying the kill counter. Place builds a scene object whose component creates and links an
 * entity, Linked makes a bare entity with an object of its own, and ObjectOf finds that object
 * again through the engine's links. Contacts and triggers are called directly, and the tests then
 * look for the event entities they create. The components reach their entities through
 * Contexts.sharedInstance, so it is set before any object is placed.
 */
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class StaticEnemiesTests : IDisposable
{
    // The engine first: the stored progress then opens in its game, whatever an earlier test on this thread left current.
    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly ProgressFixture _fixture = new();
    private readonly Contexts _contexts = new();

    public StaticEnemiesTests() => Contexts.sharedInstance = _contexts;

    /// <summary>
    /// The engine is shut down while the contexts of this test are still shared; a fresh set then
    /// replaces them, so that no entity carries over into the next test.
    /// </summary>
    public void Dispose()
    {
        _engine.Shutdown();
        Contexts.sharedInstance = new Contexts();
        _fixture.Dispose();
    }

    /// <summary>A static object set up as its builder leaves it: fields first, then switched on.</summary>
    private static T Place<T>(float health, Action<T, SceneObject>? setUp = null) where T : CONEnemyStaticBase, new()
    {
        var go = new SceneObject("tower");
        // Switched off before the component is added, so that its enabling code runs only at the
        // last step, when health, event time and the extra set-up are in place. Otherwise the
        // entity would be built from unset fields.
        go.SetActive(false);
        var enemy = go.AddComponent<T>();
        enemy._health = health;
        enemy._timeGenerationEvent = 1.5f;
        setUp?.Invoke(enemy, go);
        go.SetActive(true);
        return enemy;
    }

    /// <summary>
    /// The set-up runs before the link is made, so the entity already has its components when it
    /// can be found from the object.
    /// </summary>
    private GameEntity Linked(string name, Action<GameEntity>? setUp = null)
    {
        var go = new SceneObject(name);
        var entity = _contexts.game.CreateEntity();
        setUp?.Invoke(entity);
        EntityLinkRegistry.Link(go, entity);
        return entity;
    }

    /// <summary>
    /// Searches the current engine's links one by one and throws if there is none, so a wrongly
    /// built test stops here instead of passing null on.
    /// </summary>
    private static SceneObject ObjectOf(GameEntity entity)
    {
        foreach (var link in Engine.Engine.Current.EntityLinks.Links)
        {
            if (link.entity == entity)
            {
                return link.gameObject;
            }
        }
        throw new InvalidOperationException("not linked");
    }

    [Fact]
    public void A_static_object_becomes_an_entity_with_its_health_ram_and_drop_and_stays_hidden_once_destroyed()
    {
        var tower = Place<CONEnemyStaticBase>(300f, static (enemy, go) =>
        {
            // The drop has to be in the list before the object is switched on, because the entity
            // takes its reward values from it at that point.
            var drop = go.AddComponent<CONDeadReward>();
            drop.health = 20;
            drop.nitro = 0.5f;
            enemy._allExecutes.Add(drop);
        });
        var entity = tower.Entity!;

        Assert.Equal((300f, 300f), (entity.health.maxValue, entity.health.value));
        // A plain static object has 0 ram damage in all three directions, but still carries the
        // limits of 50 and 1000.
        Assert.Equal((1f, 0f, 0f, 0f, 50f, 1000f), (entity.ram.penetratesFromRam, entity.ram.forwardDmg, entity.ram.upwardDmg,
            entity.ram.backwardDmg, entity.ram.minRamDamage, entity.ram.maxRamDamage));
        Assert.Equal(1.5f, entity.generationEvent.timeActivation);
        Assert.True(entity.isStaticObject);
        Assert.Same(tower.gameObject, entity.gameObj.go);
        Assert.Same(entity, EntityLinkRegistry.FindEntity(tower.gameObject));
        Assert.Equal((20, 0.5f), (entity.enemyReward.health, entity.enemyReward.nitro));

        // Health 0 marks the object as destroyed. The check is made on enabling, so the object is
        // switched off and on, and must then hide itself again.
        entity.ReplaceHealth(300f, 0f);
        tower.gameObject.SetActive(false);
        tower.gameObject.SetActive(true);
        Assert.False(tower.gameObject.activeSelf);

        // Destroying the scene object removes the link but leaves the entity alive, so other code
        // may still hold it.
        SceneObject.DestroyImmediate(tower.gameObject);
        Assert.True(entity.isEnabled);
        Assert.Null(EntityLinkRegistry.FindEntity(tower.gameObject));
    }

    [Fact]
    public void Contacts_report_once_until_the_object_is_enabled_again()
    {
        var barricade = Place<CONEnemyStaticCollision>(100f);
        var first = Linked("car 1");
        var second = Linked("car 2");
        var collisions = _contexts.game.GetGroup(GameMatcher.ObjectCollision);

        // An object without an entity is ignored and does not use up the single report: car 1 is
        // still reported, and car 2 after it is not.
        barricade.OnContact(null, new SceneObject("loose prop"));
        barricade.OnContact(null, ObjectOf(first));
        barricade.OnContact(null, ObjectOf(second));
        Assert.Equal(1, collisions.count);
        var reported = collisions.GetSingleEntity()!.objectCollision;
        Assert.Same(barricade.Entity, reported.currentEntity);
        Assert.Same(first, reported.otherEntity);

        // Enabling again allows one more report. The first event entity is still there, so the
        // count becomes 2.
        barricade.gameObject.SetActive(false);
        barricade.gameObject.SetActive(true);
        barricade.OnContact(null, ObjectOf(second));
        Assert.Equal(2, collisions.count);
    }

    [Fact]
    public void A_rocket_entering_the_trigger_deals_its_damage_once_of_the_rocket_kind()
    {
        var tower = Place<CONEnemyStaticRocket>(200f);
        var rocket = Linked("rocket", static e => e.AddRocket(null, 0, 0f, 0f, 35, 0f, 0f, 0f, null, new List<GameEntity>()));
        var car = Linked("car");
        var damages = _contexts.game.GetGroup(GameMatcher.Damage);

        // Neither a linked car without a rocket component nor an object without an entity causes
        // damage.
        tower.SetDamage(ObjectOf(car));
        tower.SetDamage(new SceneObject("unlinked"));
        Assert.Equal(0, damages.count);

        tower.OnTrigger(ObjectOf(rocket));
        var damage = damages.GetSingleEntity()!;
        // The 35 comes from the rocket's own component, so the amount depends on the rocket and
        // not on the tower it hits.
        Assert.Equal((ETypeDamage.Rocket, 35f), (damage.damage.typeDamage, damage.damage.damage));
        Assert.Same(tower.Entity, damage.damage.target);
        Assert.False(damage.hasDamageCaster);
    }

    [Fact]
    public void A_ramming_block_rams_the_car_that_hits_it()
    {
        var go = new SceneObject("block");
        var block = go.AddComponent<CONEnemyStaticRam>();
        block.damageCoof = 0.4f;
        // The block is active from the start, so damageCoof is set after the component was added.
        // The tick gives the block a frame to start before its entity is used.
        _engine.Tick(1f / 60f);
        var car = Linked("car");

        block.OnContact(null, new SceneObject("prop"));
        block.OnContact(null, ObjectOf(car));

        var entity = block.Entity!;
        // The single damageCoof of 0.4 fills the forward, upward and backward damage alike.
        Assert.Equal((1f, 0.4f, 0.4f, 0.4f, 50f, 1000f), (entity.ram.penetratesFromRam, entity.ram.forwardDmg, entity.ram.upwardDmg,
            entity.ram.backwardDmg, entity.ram.minRamDamage, entity.ram.maxRamDamage));
        Assert.True(entity.isStaticObject);
        var collision = _contexts.game.GetGroup(GameMatcher.CarCollision).GetSingleEntity()!.carCollision;
        // The car is the current entity and the block the other one, the reverse of the
        // barricade's collision event above.
        Assert.Same(car, collision.currentEntity);
        Assert.Same(entity, collision.otherEntity);
    }

    [Fact]
    public void Kill_rewards_of_a_frame_add_up_and_tell_the_coin_display_per_enemy()
    {
        var system = new RewardMoneySystem(_contexts, Quillo.Game.QuilloGame.Current);
        // Starts at 10 cost money and 5 kill reward. The two dead enemies add 50 and 25, which
        // makes 80, and the living one with 1000 must not count.
        _contexts.game.SetCollectedCoins(10, 5, 0f);
        var told = 0;
        _contexts.game.collectedCoinsEntity!.OnComponentReplaced += (_, _, _, _) => told++;
        foreach (var value in new[] { 50, 25 })
        {
            var enemy = _contexts.game.CreateEntity();
            enemy.AddRewardMoney(value);
            enemy.isDead = true;
        }
        var alive = _contexts.game.CreateEntity();
        alive.AddRewardMoney(1000);

        system.Execute();

        Assert.Equal((10, 80), (_contexts.game.collectedCoins.costMoney, _contexts.game.collectedCoins.rewardKillEnemies));
        // One notice per dead enemy, although both fall in the same frame; adding the sum in a
        // single step would give only 1.
        Assert.Equal(2, told);
    }

    /// <summary>
    /// A full counter of 1 drains in 3600 seconds. After 10 minutes 0.5 loses 600/3600 and about
    /// 0.333 is left; after 30 minutes it is 0, and two hours do not take it below 0. A clock set
    /// back by 10 minutes leaves the value as it was.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30, 0f)]
    [InlineData(0.5f, 10, 0.5f - 600f / 3600f)]
    [InlineData(0.5f, -10, 0.5f)]
    [InlineData(1f, 120, 0f)]
    public void The_kill_counter_empties_in_an_hour(float stored, int minutesAway, float expected)
    {
        var progress = ProgressCokies.ProgressData;
        progress.progressKill = stored;
        // Stamped with the present time, so Initialize sees no time passed and the whole loss
        // comes from Execute.
        progress.progressKillDate = _fixture.UtcNow;
        var system = new KillCounterProgressSystem(_contexts, Quillo.Game.QuilloGame.Current);
        system.Initialize();

        _fixture.UtcNow = _fixture.UtcNow.AddMinutes(minutesAway);
        system.Execute();

        Assert.Equal(expected, _contexts.global.killCounterProgress.progress, 4);
        // The entity component and the stored record must agree, and the stamp moves to the
        // present even when the clock went back, so the same time is not counted twice.
        Assert.Equal(expected, progress.progressKill, 4);
        Assert.Equal(_fixture.UtcNow, progress.progressKillDate);
    }

    [Fact]
    public void A_kill_counter_never_stamped_starts_empty_now()
    {
        // DateTime.MinValue marks a record without a stamp. Its stored 0.7 is dropped, and
        // counting begins at the present time.
        ProgressCokies.ProgressData.progressKill = 0.7f;
        ProgressCokies.ProgressData.progressKillDate = DateTime.MinValue;

        new KillCounterProgressSystem(_contexts, Quillo.Game.QuilloGame.Current).Initialize();

        Assert.Equal((0f, _fixture.UtcNow), (_contexts.global.killCounterProgress.progress, _contexts.global.killCounterProgress.currentTime));
    }
}
