/*
 * Follows the harpoon ultimate from the gun to the end of the hook. A use makes the initialization
 * system give the caster a launch order; the rocket launcher that would act on it is not stepped
 * here, so Fired takes a harpoon from the pool and links it to an entity, and Hit moves it onto a
 * car. The damage, speed, effects and line systems then run the hook. Casters that cannot fire
 * must get their rage back without holding up others.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.Ultimates.Harpoons;

namespace Quillo.Tests.Features.Combat;

public sealed class HarpoonTests : WeaponsRig
{
    private const string Template = "Ultimate_Harpoon";

    private readonly ISystem[] _systems;
    private readonly GameEntity _caster;
    private readonly GameEntity _target;
    private readonly HarpoonUltimateController _gun;

    public HarpoonTests()
    {
        _systems = new ISystem[]
        {
            new HarpoonInitializationSystem(Contexts, Loader), new HarpoonDamageSystem(Contexts),
            new HarpoonControllerMovmentSystem(Contexts), new HarpoonEffectsSystem(Contexts), new LineRendererFollowSystem(Contexts),
        };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        _gun = UltimateMounts.AttachHarpoonGun(_caster.gameObj.go!);
        _target = Car(new Vector3(0f, 0f, 20f), name: "Target");
        // The cars settle before aiming, so later positions are read from cars at rest.
        Steps(10, _systems);
        Aim(_caster, _target);
    }

    /// <summary>
    /// An entity marked for destruction can still sit in its group, so marked ones are left out of
    /// the counts.
    /// </summary>
    private List<GameEntity> All(IMatcher<GameEntity> matcher) =>
        Contexts.game.GetGroup(matcher).GetEntities(new List<GameEntity>()).FindAll(e => !e.isDestroyEntity);

    /// <summary>A harpoon out of the pool, flying for <paramref name="caster"/> as the rocket launcher would send it.</summary>
    private HarpoonProjectileController Fired(GameEntity caster)
    {
        var element = Pool.Spawn(ETypePoolElement.Harpoon, caster.Position() + new Vector3(0f, 2f, 3f));
        var rocket = Contexts.game.CreateEntity();
        rocket.AddGameObj(element.Go, element.Go.transform);
        rocket.AddDamageCaster(caster);
        // The link lets a collision find the entity, and so the caster, from the scene object. A
        // hook must remove it again.
        EntityLinkRegistry.Link(element.Go, rocket);
        var harpoon = element.Go.GetComponent<HarpoonProjectileController>()!;
        harpoon.Game = Contexts.game;
        // A few frames of flight pass before the harpoon is handed over, so that a test can see it
        // unhooked.
        Steps(4, _systems);
        return harpoon;
    }

    /// <summary>
    /// Places the harpoon inside the car's body instead of waiting for a flight; two frames let the
    /// contact be noticed and handled.
    /// </summary>
    private void Hit(HarpoonProjectileController harpoon, GameEntity car)
    {
        harpoon.transform.position = car.Position() + new Vector3(0f, 0.6f, 0f);
        Steps(2, _systems);
    }

    [Fact]
    public void A_use_plays_the_gun_and_gives_the_caster_its_launch_from_the_muzzle()
    {
        Use(_caster, Template);
        Step(_systems);

        Assert.True(_caster.hasLaunchRocket);
        var pattern = Assert.Single(_caster.launchRocket.patternsObject!);
        Assert.Equal("Rocket_Harpoon", pattern.rocketTemplate);
        // The launch position is stored in the car's own space, so the muzzle's world position is
        // converted before the two are compared.
        var muzzle = _caster.gameObj.goTransform!.InverseTransformPoint(_gun.Position);
        Assert.True(Vector3.Distance(muzzle, pattern.rocketShootPosition) < 0.05f);
        Assert.Equal(0f, _caster.rage.Value);
    }

    [Fact]
    public void A_caster_without_a_visible_target_gets_its_rage_back_and_the_next_caster_still_fires()
    {
        var other = Car(new Vector3(10f, 0f, 0f), name: "Other");
        UltimateMounts.AttachHarpoonGun(other.gameObj.go!);
        Steps(3, _systems);
        Aim(_caster, _target, visible: false);
        Aim(other, _target);

        // Both uses fall in one frame with the failing caster first, so its refusal must not end
        // the handling of the next.
        Use(_caster, Template);
        Use(other, Template);
        Step(_systems);

        Assert.Equal(1f, _caster.rage.Value);
        Assert.False(_caster.hasLaunchRocket);
        Assert.Equal(1, Errors(HarpoonInitializationSystem.NoTarget));
        Assert.True(other.hasLaunchRocket);
    }

    [Fact]
    public void A_hook_bleeds_its_whole_damage_over_its_time_holds_the_car_to_the_hunters_speed_and_arcs_to_cars_near_it()
    {
        var near = Car(new Vector3(10f, 0f, 20f), name: "Near");
        var immune = Car(new Vector3(-10f, 0f, 20f), name: "Immune");
        immune.hasImmunity = true;
        var far = Car(new Vector3(0f, 0f, 80f), name: "Far");
        var foreign = Contexts.game.CreateEntity();
        // A line that has nothing to do with the harpoon, between two other cars. It must survive
        // when the hook's own lines are cleared.
        foreign.AddLineRendererFollower(new SceneObject("Other line").AddComponent<LineRenderer>(), far.gameObj.goTransform, near.gameObj.goTransform);
        Use(_caster, Template);
        Step(_systems);
        var harpoon = Fired(_caster);
        Assert.False(harpoon.IsHooked);
        // The hunter's own car is tried first; a bite here would use up the harpoon before it
        // reached the target.
        Hit(harpoon, _caster);
        Assert.False(harpoon.IsHooked, "the harpoon never bites its own car");

        Hit(harpoon, _target);
        Assert.True(harpoon.IsHooked);
        Assert.False(harpoon.OffRocket!.activeSelf);
        Assert.Null(EntityLinkRegistry.FindEntity(harpoon.gameObject));
        var hook = Assert.Single(_target.harpoon.harpoon!);
        Assert.Same(_caster, hook.Caster);
        // The near car stands 10 units from the target and gets the one arc; the immune car at the
        // same distance and the far one at 60 get none.
        var line = Assert.Single(All(GameMatcher.LineRendererFollower), l => l != foreign);
        Assert.Same(near.gameObj.goTransform, line.lineRendererFollower.to);
        Assert.Equal(_caster.vehicle.controller!.CurrentSpeed, _target.vehicle.controller!.maxVel);

        var time = 0f;
        while (_target.hasHarpoon && time < 5f)
        {
            Step(_systems);
            time += Frame;
            // The arc must stay the same entity from frame to frame, not be made anew or doubled
            // while the hook holds.
            if (_target.hasHarpoon)
                Assert.Same(line, Assert.Single(All(GameMatcher.LineRendererFollower), l => l != foreign));
        }
        Step(_systems);

        Assert.InRange(time, 3f - 0.1f, 3f + 0.1f);
        // The hook takes 180 in all, which over its 3 seconds is 60 a second.
        Assert.Equal(1000f - 180f, _target.health.value, 2);
        Assert.True(near.health.value < 1000f);
        Assert.Equal(1000f, immune.health.value);
        Assert.Equal(1000f, far.health.value);
        Assert.Equal(1000f, _caster.health.value);
        // The speed limit returns to the car's own constant once the hook is gone.
        Assert.Equal(_target.vehicle.controller!.maxVelConst, _target.vehicle.controller!.maxVel);
        Assert.False(harpoon.gameObject.activeSelf, "the chain goes with the hook");
        Assert.Equal([foreign], All(GameMatcher.LineRendererFollower));
    }

    [Fact]
    public void A_car_hooked_twice_loses_both_hooks_when_the_first_ends_and_an_immune_car_is_never_hooked()
    {
        Use(_caster, Template);
        Step(_systems);
        var first = Fired(_caster);
        Hit(first, _target);
        // One second separates the hooks, so that they would run out at different times.
        Steps(50, _systems);
        var second = Fired(_caster);
        Hit(second, _target);
        Assert.Equal(2, _target.harpoon.harpoon!.Count);

        // With these 110 frames the first hook is about 3.4 seconds old and past its 3, while the
        // second is only about 2.2. Both must be gone, so the end of one ends them all.
        Steps(110, _systems);

        Assert.False(_target.hasHarpoon);
        Assert.False(first.gameObject.activeSelf || second.gameObject.activeSelf);

        _target.hasImmunity = true;
        var third = Fired(_caster);
        Hit(third, _target);
        // The harpoon itself still counts as hooked on an immune car, but the car gets no harpoon
        // component and so no damage or speed limit.
        Assert.True(third.IsHooked);
        Assert.False(_target.hasHarpoon);
    }

    [Fact]
    public void A_car_without_a_harpoon_gun_gets_its_rage_back_instead_of_spending_it_on_nothing()
    {
        var bare = Car(new Vector3(10f, 0f, 0f), name: "Bare");
        Aim(bare, _target);

        Use(bare, Template);
        Step(_systems);

        Assert.Equal(1f, bare.rage.Value);
        Assert.False(bare.hasLaunchRocket);
        Assert.Equal(1, Errors("has no harpoon gun"));
    }

    [Theory]
    [InlineData(39f, 150)]
    [InlineData(40f, 200)]
    public void The_flight_spiral_has_a_turn_for_every_five_metres_from_forty_on(float distance, int points) =>
        Assert.Equal(points, HarpoonProjectileController.SpiralPoints(distance, 25));
}
