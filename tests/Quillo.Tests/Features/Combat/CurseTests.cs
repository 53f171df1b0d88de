/*
 * Exercises the curse ultimate from the launch request to its end, with a caster, a victim and a
 * next car standing in a row. Use asks for the ultimate, SkullOn stands in for the skull's flight,
 * and Bump reports a car contact without moving anything. Steps advances the rig with the six
 * curse systems, which share the entities' Curse, ShieldBlock and LaunchRocket components.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Features.Combat.Ultimates.Cursing;

namespace Quillo.Tests.Features.Combat;

public sealed class CurseTests : WeaponsRig
{
    private const string Template = "Ultimate_Curse";

    private readonly ISystem[] _systems;
    private readonly GameEntity _caster;
    private readonly GameEntity _victim;
    private readonly GameEntity _next;

    public CurseTests()
    {
        _systems = new ISystem[]
        {
            new CurseInitializationSystem(Contexts, Loader), new CurseDamageSystem(Contexts), new CurseShieldBlockSystem(Contexts),
            new CurseShieldBlockTimerSystem(Contexts), new CurseCollisionSystem(Contexts), new CurseEffectsSystem(Contexts),
        };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        var start = new SceneObject("Skull start");
        // The caster stands at the origin, so this local offset is also the world position
        // expected as the skull's shooting point.
        start.transform.SetParent(_caster.gameObj.goTransform, false);
        start.transform.localPosition = new Vector3(0f, 2f, 1f);
        var controller = _caster.gameObj.go!.AddComponent<CurseUltimateController>();
        controller._startPoint = start.transform;
        _victim = Car(new Vector3(0f, 0f, 20f), name: "Victim");
        _next = Car(new Vector3(0f, 0f, 40f), name: "Next");
        Steps(5, _systems);
    }

    private void Bump(GameEntity a, GameEntity b) => Contexts.game.CreateEntity().AddCarCollision(null, a, b);

    /// <summary>A skull of the caster's, as its rocket launcher sends it, put on <paramref name="car"/>.</summary>
    private void SkullOn(GameEntity car)
    {
        // The skull appears 30 up, clear of the cars, so its entity, caster and game context are
        // in place before it can touch anything. Only then is it moved onto the car, with two
        // steps for the contact to be handled.
        var element = Pool.Spawn(ETypePoolElement.Skull, new Vector3(0f, 30f, 0f));
        var rocket = Contexts.game.CreateEntity();
        rocket.AddDamageCaster(_caster);
        EntityLinkRegistry.Link(element.Go, rocket);
        element.Go.GetComponent<SkullController>()!.Game = Contexts.game;
        Step(_systems);
        element.Go.transform.position = car.Position() + new Vector3(0f, 0.6f, 0f);
        Steps(2, _systems);
    }

    // A salvo of the caster's rockets asked for in the same moment holds the launch request: the skull waits for it
    // to go, and neither is lost to the other.
    [Fact]
    public void A_curse_used_while_a_salvo_waits_launches_its_skull_once_the_salvo_is_fired()
    {
        var salvo = new[] { new Quillo.Shared.Records.Game.RocketLauncherComponent.RocketLauncherObj { rocketTemplate = "Rocket1" } };
        _caster.ReplaceLaunchRocket(3, 0f, 0.1f, 0f, salvo);
        Use(_caster, Template);
        Steps(3, _systems);
        // The waiting salvo must be the very same array, so a curse that overwrote the request
        // would be caught here.
        Assert.Same(salvo, _caster.launchRocket.patternsObject);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("already has component", StringComparison.Ordinal));

        _caster.RemoveLaunchRocket(); // the launcher fires the salvo
        Steps(2, _systems);
        Assert.Equal("Rocket_Curse", Assert.Single(_caster.launchRocket.patternsObject!).rocketTemplate);
    }

    [Fact]
    public void The_skull_curses_the_car_it_hits_which_bleeds_the_whole_curse_over_its_time_cannot_shield_and_passes_it_on()
    {
        Use(_caster, Template);
        Step(_systems);
        var pattern = Assert.Single(_caster.launchRocket.patternsObject!);
        Assert.True(Vector3.Distance(new Vector3(0f, 2f, 1f), pattern.rocketShootPosition) < 0.01f);
        // The shield is added before the hit, so the test covers a curse striking a car that
        // already has one.
        _victim.AddPowerShield(null, -1f, 0f);

        SkullOn(_victim);
        var curse = Assert.Single(_victim.curse.Curses);
        Assert.Same(_caster, curse.Caster);
        Assert.InRange(_victim.shieldBlock.Timer, 3.9f, 4f);
        Assert.Equal(0f, _victim.powerShield.time);

        Steps(50, _systems);
        Bump(_victim, _next);
        Bump(_victim, _caster);
        Step(_systems);
        // The passed-on curse starts at its full 4, although the victim's own has already run for
        // about 1.
        Assert.Equal(4f, Assert.Single(_next.curse.Curses).TimeLeft);
        Assert.False(_caster.hasCurse, "a curse never goes back to its caster");

        var time = 0f;
        // The limit of 6 stops the loop if the curse never ends; the range check below then fails.
        // About 1 of the curse's 4 was used up before the loop, which leaves about 3.
        while (_victim.hasCurse && time < 6f)
        {
            Step(_systems);
            time += Frame;
        }
        Step(_systems);
        Assert.InRange(time, 3f - 0.1f, 3f + 0.1f);
        Assert.Equal(1000f - 160f, _victim.health.value, 2);
        Assert.False(_victim.hasShieldBlock);
        // The next car was cursed about 1 later than the victim, so it needs these extra steps to
        // take its full 160 as well.
        Steps(60, _systems);
        Assert.Equal(1000f - 160f, _next.health.value, 2);
        Assert.Equal(1000f, _caster.health.value);
    }

    [Fact]
    public void A_car_dying_cursed_loses_its_curses_at_once_and_an_immune_car_touched_stays_clean()
    {
        Use(_caster, Template);
        Step(_systems);
        SkullOn(_victim);
        _next.hasImmunity = true;
        Bump(_victim, _next);
        Steps(25, _systems);
        Assert.False(_next.hasCurse);

        _victim.isDead = true;
        Steps(3, _systems);

        Assert.False(_victim.hasCurse || _victim.hasShieldBlock);
        // At 160 over 4 a curse costs about 40 per unit of time. Roughly half a unit passes before
        // death, so about 20 is lost, far below the full 160.
        Assert.InRange(1000f - _victim.health.value, 15f, 30f);
    }
}
