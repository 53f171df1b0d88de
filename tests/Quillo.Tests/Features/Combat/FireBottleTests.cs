/*
 * Drives the fire bottle ultimate from use to burnout with a hand-built launcher on a car at the
 * origin. The constructor hangs a launcher, a launch point and an animator event source on the
 * caster, then steps the init, launch, flight and burning systems so that a bottle is ready before
 * a test begins. A use alone throws nothing: a test calls Use, runs one step, then raises
 * ThrowBottleEvent itself, as the animation would. From there the tests count bottle entities and
 * read the victim's burning and the pooled flames.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Tests.Features.Combat;

public sealed class FireBottleTests : WeaponsRig
{
    private const string Template = "Ultimate_FireBottle";

    private readonly ISystem[] _systems;
    private readonly GameEntity _caster;
    private readonly FireBottleLauncherAnimatorEvents _events;
    private readonly FireBottleLauncher _launcher;

    public FireBottleTests()
    {
        FireWeaponTemplates.Register();
        _systems = new ISystem[]
        {
            new FireBottleInitSystem(Contexts), new FireBottleLaunchSystem(Contexts), new FireBottleFlightSystem(Contexts),
            new BurningSystem(Contexts),
        };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        var mount = new SceneObject("Launcher");
        mount.transform.SetParent(_caster.gameObj.goTransform, false);
        var point = new SceneObject("Launch point");
        point.transform.SetParent(mount.transform, false);
        point.transform.localPosition = new Vector3(0f, 1.5f, 1f);
        _events = mount.AddComponent<FireBottleLauncherAnimatorEvents>();
        _launcher = mount.AddComponent<FireBottleLauncher>();
        // The launcher is wired by hand before the first step, with the same event object the
        // tests later raise the throw on.
        _launcher._launchPoint = point.transform;
        _launcher._events = _events;
        Steps(3, _systems);
    }

    /// <summary>
    /// Reads the live group, so it serves both as proof of a throw and as the sign that a flight
    /// has ended.
    /// </summary>
    private int Bottles() => Contexts.game.GetGroup(GameMatcher.FireBottle).count;

    [Fact]
    public void A_full_rage_readies_the_bottle_which_hits_the_target_sets_it_on_fire_and_lays_flames_that_burn_out()
    {
        Assert.True(_caster.hasFireBottleLauncher);
        Assert.True(_launcher.IsBottleReady);
        var victim = Car(new Vector3(0f, 0f, 15f), name: "Victim");
        Aim(_caster, victim);

        Use(_caster, Template);
        Step(_systems);
        // The use has been processed by now, yet the bottle waits for the animation event.
        Assert.Equal(0, Bottles());
        _events.ThrowBottleEvent();
        Assert.Equal(1, Bottles());
        Assert.False(_launcher.IsBottleReady);

        var frames = 0;
        // The cap of 100 frames stops a bottle that never lands from hanging the run; the
        // assertion after the loop then fails instead.
        while (Bottles() > 0 && frames++ < 100)
            Step(_systems);
        Assert.Equal(0, Bottles());
        Assert.True(victim.hasBurning, victim.health.value + " " + _caster.health.value + " " + Pooled("FireArea"));
        Assert.Same(_caster, victim.burning.Flames[0].Caster);
        // An upper bound of 900 rather than an exact value, because burning may already have taken
        // more on top of the 100 from the hit.
        Assert.InRange(victim.health.value, 0f, 1000f - 100f);
        Assert.False(_caster.hasBurning, "the thrower is never touched by its own bottle");
        Assert.Equal(1, Pooled("FireArea").Active);
        Assert.Equal(0, Pooled("FireBottle").Active);

        // 450 frames are 9 seconds at 50 frames a second, long enough for the flames on the ground
        // and the burning on the car to end.
        Steps(50 * 9, _systems);
        Assert.False(victim.hasBurning);
        Assert.Equal(0, Pooled("FireArea").Active);
        // 100 at the hit, then 30 a second for 4 seconds, renewed while the car stood in the flames.
        Assert.InRange(1000f - victim.health.value, 219f, 400f);
    }

    [Fact]
    public void Without_a_target_the_bottle_flies_flat_ahead_and_sinks_after_its_flight_time()
    {
        Use(_caster, Template);
        Step(_systems);
        _events.ThrowBottleEvent();
        var bottle = Assert.Single(Contexts.game.GetGroup(GameMatcher.FireBottle).GetEntities(new List<GameEntity>()));
        Assert.Equal(0f, bottle.fireBottle.DeflectionAngle);
        Assert.Equal(Vector3.UnitZ, bottle.fireBottle.FlightDirection);
        var t = bottle.gameObj.goTransform!;
        var height = t.position.Y;
        Steps(50, _systems);
        // After one second the bottle must still be at its launch height, to three decimals.
        Assert.Equal(height, t.position.Y, 3);
        Assert.True(t.position.Z > 30f, t.position.ToString() + " " + bottle.fireBottle.FlightSpeed + " " + bottle.isEnabled);
        Steps(30, _systems);
        Assert.True(t.position.Y < height - 0.2f);
    }

    [Theory]
    [InlineData(40f, 1.2f)]
    [InlineData(20f, 45f)]
    public void A_far_target_is_homed_on_gently_and_a_near_one_sharply(float distance, float deflection)
    {
        var victim = Car(new Vector3(0f, 0f, distance), name: "Victim");
        Aim(_caster, victim);
        Use(_caster, Template);
        Step(_systems);
        _events.ThrowBottleEvent();
        var bottle = Assert.Single(Contexts.game.GetGroup(GameMatcher.FireBottle).GetEntities(new List<GameEntity>()));
        // No step runs between the throw and this check, so the angle was chosen at the release
        // from the distance: 1.2 at 40 units, 45 at 20.
        Assert.Equal(deflection, bottle.fireBottle.DeflectionAngle);
        Assert.Same(victim, bottle.fireBottle.Target);
    }

    [Fact]
    public void A_thrower_that_dies_before_the_release_throws_nothing()
    {
        Use(_caster, Template);
        Step(_systems);
        // Death falls between the accepted use and the release, the gap in which the throw can
        // still be called off.
        _caster.isDead = true;
        _events.ThrowBottleEvent();
        Assert.Equal(0, Bottles());
        // The readied bottle is gone from the launcher even though no bottle entity was made.
        Assert.False(_launcher.IsBottleReady);
    }
}
