/*
 * Checks what happens when a rocket touches something, without waiting for physics to bring the
 * two together. A test calls Touch on the missile with a collider, which may raise a
 * RocketTriggerCollision; Handle then runs the hit system over it, and the test reads the Damage
 * entities, the destroy flags and the blast taken from the pool. The shooter made in the
 * constructor is both the caster of each rocket and in its ignore list, so it must come out
 * unharmed. The last tests call the splash formula directly.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketContactTests : RocketRig
{
    private readonly GameEntity _shooter;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with its own shooter at the
    /// origin.
    /// </summary>
    public RocketContactTests() => _shooter = Car("Shooter", Vector3.Zero, isPlayer: true);

    /// <summary>A rocket object with its trigger behaviour, fired by the shooter, at <paramref name="at"/>.</summary>
    private (GameEntity Rocket, MissileRocket Missile) Rocket(Vector3 at, bool splash = false)
    {
        var o = new SceneObject("Rocket");
        o.transform.position = at;
        var missile = o.AddComponent<MissileRocket>();
        var rocket = Contexts.game.CreateEntity();
        // The arguments the tests lean on are the damage of 40, the blast name "BoomMissile" and
        // the ignore list holding the shooter; the null is the target, so the rocket homes on
        // nothing.
        rocket.AddRocket(null, 0, 1f, 10f, 40, 0f, 0f, 0f, "BoomMissile", new List<GameEntity> { _shooter });
        rocket.AddGameObj(o, o.transform);
        rocket.AddDamageCaster(_shooter);
        if (splash)
            rocket.AddRocketSplashArea(7.5f, 3.7f);
        EntityLinkRegistry.Link(o, rocket);
        return (rocket, missile);
    }

    private static Collider BodyOf(GameEntity car) => car.gameObj.go!.GetComponentInChildren<BoxCollider>()!;

    private int Contacts => Contexts.game.GetGroup(GameMatcher.RocketTriggerCollision).count;

    /// <summary>
    /// Execute has to come first, as it turns the waiting contacts into damage and blasts; after
    /// Cleanup no contact may be left, or the next Handle would meet it again.
    /// </summary>
    private void Handle()
    {
        Hits.Execute();
        Hits.Cleanup();
    }

    [Fact]
    public void A_rocket_touching_its_own_car_passes_through_and_ignores_contacts_for_five_steps()
    {
        var (rocket, missile) = Rocket(new Vector3(0f, 1f, 1f));
        missile.Touch(BodyOf(_shooter));
        Assert.Equal(1, Contacts);
        Handle();
        Assert.Equal(0, Contacts);
        Assert.False(rocket.isDestroyEntity);
        Assert.Empty(DamageTo(_shooter));
        // No cluster under the blast's name means none was ever spawned, so passing through the
        // shooter made no explosion.
        Assert.False(Pool.Instance.Clusters.ContainsKey("BoomMissile"));

        var target = Car("Target", new Vector3(0f, 0f, 20f));
        // The loop makes one tick fewer than DeadSteps and each touch in it must be ignored; the
        // tick after the loop completes the count. With five dead steps, that is four ignored
        // touches and a fifth tick that lets the next one count.
        for (var step = 1; step < MissileRocket.DeadSteps; step++)
        {
            Engine.Tick(Step); // one physics step a frame
            missile.Touch(BodyOf(target));
            Assert.Equal(0, Contacts);
        }
        Engine.Tick(Step);
        missile.Touch(BodyOf(target));
        Assert.Equal(1, Contacts);
        Handle();
        Assert.True(rocket.isDestroyEntity && rocket.isDisabled);
        var hit = Assert.Single(DamageTo(target));
        Assert.Equal((ETypeDamage.Rocket, 40f), (hit.typeDamage, hit.damage));
    }

    [Theory]
    [InlineData(false, ETypeDamage.Rocket)]
    [InlineData(true, ETypeDamage.Bullet)]
    public void A_direct_hit_deals_the_rocket_s_damage_as_its_kind(bool bullet, ETypeDamage kind)
    {
        var target = Car("Target", new Vector3(0f, 0f, 20f));
        var (rocket, missile) = Rocket(new Vector3(0f, 1f, 19f));
        rocket.isBullet = bullet;
        missile.Touch(BodyOf(target));
        Handle();
        Assert.Equal(kind, Assert.Single(DamageTo(target)).typeDamage);
        // The blast follows the car hit.
        var follow = Assert.Single(Contexts.game.GetGroup(GameMatcher.ObjectFollow).GetEntities(new List<GameEntity>()));
        // On a car hit the blast is tied to the car's transform, whereas a hit on something
        // without an entity ties it to the rocket's.
        Assert.Same(target.gameObj.goTransform, follow.objectFollow.transform);
        Assert.Equal("[PoolObject] BoomMissile", follow.gameObj.go!.name);
    }

    [Fact]
    public void A_shielded_car_takes_no_rocket_damage_direct_or_splash_but_the_rocket_still_explodes()
    {
        var target = Car("Target", new Vector3(0f, 0f, 20f));
        target.AddPowerShield(null, 5f, 0f);
        var (direct, missile) = Rocket(new Vector3(0f, 1f, 19f));
        missile.Touch(BodyOf(target));
        Handle();
        var (splash, splashMissile) = Rocket(new Vector3(0f, 1f, 19f), splash: true);
        splashMissile.Touch(BodyOf(target));
        Handle();
        Assert.Empty(DamageTo(target));
        Assert.True(direct.isDestroyEntity && splash.isDestroyEntity);
        // No frame runs between the two hits, so the first blast is still out and the second needs
        // an object of its own: two created means two explosions.
        Assert.Equal(2, Pool.Instance.FindCluster("BoomMissile").Created);
    }

    [Fact]
    public void Hitting_something_without_an_entity_explodes_at_the_rocket()
    {
        // The wall has a collider but is never linked to an entity, so there is nothing to deal
        // damage to.
        var wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(0f, 1f, 40f);
        var collider = wall.AddComponent<BoxCollider>();
        var (rocket, missile) = Rocket(new Vector3(0f, 1f, 39f));
        // Taken before Handle, so that the check does not depend on what the destroyed rocket
        // still holds.
        var rocketTransform = rocket.gameObj.goTransform;
        missile.Touch(collider);
        Handle();
        Assert.True(rocket.isDestroyEntity);
        var follow = Assert.Single(Contexts.game.GetGroup(GameMatcher.ObjectFollow).GetEntities(new List<GameEntity>()));
        Assert.Same(rocketTransform, follow.objectFollow.transform);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.Damage).count);
    }

    [Fact]
    public void Splash_damages_each_car_in_reach_once_by_its_distance_and_spares_the_shooter_and_cars_beyond()
    {
        var hitCar = Car("Hit", new Vector3(0f, 0f, 20f));
        var beside = Car("Beside", new Vector3(6f, 0f, 20f));
        var beyond = Car("Beyond", new Vector3(12f, 0f, 20f));
        _shooter.gameObj.goTransform!.position = new Vector3(-3f, 0.6f, 20f); // in reach, but it fired
        var (rocket, missile) = Rocket(hitCar.gameObj.goTransform!.position);
        rocket.AddRocketSplashArea(7.5f, 3.7f);
        Engine.Tick(Step);
        missile.Touch(BodyOf(hitCar));
        Handle();
        // The car hit lies within the splash too, yet gets a single Damage of the full 40: the
        // direct hit and the splash must not add up.
        Assert.Equal(40f, Assert.Single(DamageTo(hitCar)).damage);
        // Measured after the tick from where the cars really stand, not from where they were
        // placed. At exactly 6 m the formula gives 40 - 36 × 22.31 / 42.56 = 21.1, truncated to
        // 21.
        var q = Vector3.DistanceSquared(beside.gameObj.goTransform!.position, hitCar.gameObj.goTransform.position);
        Assert.Equal(RocketCollisionSystem.SplashDamage(40, q, 7.5f, 3.7f), Assert.Single(DamageTo(beside)).damage);
        Assert.Empty(DamageTo(beyond));
        Assert.Empty(DamageTo(_shooter));
    }

    /// <summary>
    /// SplashDamage takes the squared distance. Past the 7.5 m reach it still returns the tenth, as
    /// at 9 m, so sparing cars beyond the reach is up to the caller.
    /// </summary>
    [Theory]
    [InlineData(3f, 100f)]   // inside the dead zone: full
    [InlineData(6f, 52f)]    // 100 + (10 - 100) × (36 - 13.69) / (56.25 - 13.69), truncated
    [InlineData(7.5f, 10f)]  // at the edge: a tenth
    [InlineData(9f, 10f)]
    public void Splash_falls_from_full_in_the_dead_zone_to_a_tenth_at_the_edge(float distance, float damage) =>
        Assert.Equal(damage, RocketCollisionSystem.SplashDamage(100, distance * distance, 7.5f, 3.7f));

    /// <summary>
    /// With both radii at 5 the span 25 - 25 is zero, and the falloff would divide by it; the
    /// squared distance of 30 lies outside the dead zone, so only a special case can give full
    /// damage here.
    /// </summary>
    [Fact]
    public void Splash_with_no_dead_zone_span_deals_full_damage() =>
        Assert.Equal(100f, RocketCollisionSystem.SplashDamage(100, 30f, 5f, 5f));
}
