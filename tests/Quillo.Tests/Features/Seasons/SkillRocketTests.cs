/*
 * Fires rockets at cars without any flight and checks the damage and lasting effects that the
 * season-event collision system leaves. The constructor gives one shooter fire, poison and ice
 * skills; Fire then builds a rocket on the target, reports the touch, and runs the system's
 * Execute and Cleanup. The tests read the results from the cars themselves and from the damage
 * recorded against them.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Seasons.Events;
using Quillo.Tests.Features.Combat;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The rocket skills of a season-event race: what a hit leaves on the cars it reaches.</summary>
public sealed class SkillRocketTests : RocketRig
{
    private readonly GameEntity _shooter;
    private readonly SeasonEvent_RocketCollisionSystem _hits;

    public SkillRocketTests()
    {
        _shooter = Car("Shooter", new Vector3(-40f, 0f, 0f), isPlayer: true);
        _shooter.AddFireRocketsSkill(20f, 3f);
        _shooter.AddPoisonRocketsSkill(15f, 5f);
        _shooter.AddIceRocketsSkill(30f, 2f);
        _hits = new SeasonEvent_RocketCollisionSystem(Contexts);
    }

    /// <summary>
    /// The rocket is placed at the target's own position, so the hit depends on the reported touch
    /// and not on flight. The scene object is linked to its entity before the touch, because the
    /// touch starts from the scene object while the skills are found through the entity and its
    /// caster.
    /// </summary>
    private void Fire(GameEntity at, bool splash, bool bullet)
    {
        var o = new SceneObject("Rocket");
        o.transform.position = at.gameObj.goTransform!.position;
        var missile = o.AddComponent<MissileRocket>();
        var rocket = Contexts.game.CreateEntity();
        rocket.AddRocket(null, 0, 1f, 10f, 40, 0f, 0f, 0f, "BoomMissile", new List<GameEntity> { _shooter });
        rocket.AddGameObj(o, o.transform);
        rocket.AddDamageCaster(_shooter);
        rocket.isBullet = bullet;
        // The splash component is what separates the two kinds of hit; without it only the touched
        // car is in question.
        if (splash)
            rocket.AddRocketSplashArea(7.5f, 3.7f);
        EntityLinkRegistry.Link(o, rocket);
        Engine.Tick(Step);
        missile.Touch(at.gameObj.go!.GetComponentInChildren<BoxCollider>()!);
        _hits.Execute();
        _hits.Cleanup();
    }

    [Fact]
    public void A_splash_burns_and_poisons_every_car_it_reaches_and_freezes_only_the_car_it_touched()
    {
        var touched = Car("Touched", new Vector3(0f, 0f, 20f));
        // Stands 6 units to the side, within the 7.5 given to the splash area.
        var beside = Car("Beside", new Vector3(6f, 0f, 20f));
        Fire(touched, splash: true, bullet: false);

        // The touched car is also inside the splash, yet it must take damage once, not once for
        // each.
        Assert.Single(DamageTo(touched));
        Assert.Single(DamageTo(beside));
        foreach (var car in new[] { touched, beside })
        {
            var flame = Assert.Single(car.burning.Flames);
            Assert.Equal((20f, 3f), (flame.DamagePerSeconds, flame.Duration));
            Assert.Single(car.poison.Poisons);
        }
        Assert.Equal(30f, Assert.Single(touched.frostbite.Frostbites).SlowdownPercentage);
        Assert.False(beside.hasFrostbite);
    }

    [Fact]
    public void Bullets_hit_without_fire_poison_or_frost()
    {
        // The shooter still carries all three skills here, so the test fails if a bullet passes
        // any of them on.
        var target = Car("Target", new Vector3(0f, 0f, 20f));
        Fire(target, splash: false, bullet: true);
        Assert.Single(DamageTo(target));
        Assert.False(target.hasBurning || target.hasPoison || target.hasFrostbite);
    }
}
