/*
 * Runs the nitro effects against real cars on flat ground, with small stand-alone templates served
 * by the pool. The constructor replaces the static Pool.References lookup and Dispose puts it
 * back, so the pool setup does not leak into other tests. Each test builds cars, moves them with
 * Place and advances time with Frame, which ticks the engine before the systems under test and the
 * shared follow, line, fade and timer systems. The checks then compare effect positions, active
 * flags and follower entities with the cars.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Timers;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Utility;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Tests.Features.Driving;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Combat;

/// <summary>The car's nitro and super-nitro effects carried by the followers, the lines and the ultimates' triggers.</summary>
public sealed class CarEffectsTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the lookup as it was
    /// before the swap.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly GoFollowSystem _follow;
    private readonly LineRendererFollowSystem _lines;
    private readonly ParticleDeactiveFollow _fade;
    private readonly TimerThreadSystem _timers;

    public CarEffectsTests()
    {
        _rig.FlatGround();
        var aura = Template("aura");
        var sphere = aura.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        // The controller is handed its own sphere because the super-nitro test later reads the
        // radius from it.
        aura.AddComponent<UltimateTriggerController>()._colldier = sphere;
        var lightning = new SceneObject("lightning");
        lightning.AddComponent<LineRenderer>();
        lightning.SetActive(false);
        var wake = Template("wake");
        var glow = Template("glow");
        var pickup = Template("pickup");
        pickup.AddComponent<PooledEffectLifetime>().lifetime = 1f;
        // Only these five ids resolve to a template; any other id gives null.
        Pool.References = id => id switch
        {
            "SuperNitroEffect" => new PoolReference(aura, new[] { "ParticleSystem" }),
            "SuperNitroLightning" => new PoolReference(lightning, new[] { "LineRenderer" }),
            "FollowingEffect" => new PoolReference(wake, new[] { "ParticleSystem" }),
            "NitroFollowBooster" => new PoolReference(glow, new[] { "ParticleSystem" }),
            "NitroBooster" => new PoolReference(pickup, new[] { "ParticleSystem" }),
            _ => null,
        };
        _follow = new GoFollowSystem(_contexts);
        _lines = new LineRendererFollowSystem(_contexts);
        _fade = new ParticleDeactiveFollow(_contexts);
        _timers = new TimerThreadSystem(_contexts);
    }

    public void Dispose()
    {
        Pool.References = _references;
        _rig.Dispose();
    }

    /// <summary>
    /// Templates stay inactive so that only spawned copies play. The short particle lifetime of 0.5
    /// lets a fading effect finish within a test's frames.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent<ParticleSystem>().startLifetime = 0.5f;
        template.SetActive(false);
        return template;
    }

    private (VehicleController Car, GameEntity Entity) Car(Vector3 position, bool player)
    {
        var car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), position, Quaternion.Identity, player);
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        // The link lets code that meets the car's scene object, such as a trigger, find the entity
        // behind it.
        EntityLinkRegistry.Link(car.gameObject, entity);
        return (car, entity);
    }

    /// <summary>
    /// Body and transform are set together so they agree before the next physics tick; moving just
    /// one would leave two positions for the same car.
    /// </summary>
    private static void Place(VehicleController car, Vector3 at)
    {
        car.Rigid!.position = at;
        car.transform.position = at;
    }

    /// <summary>
    /// The order matters: the tick settles the cars, the given systems may then create or release
    /// effects, and the followers run afterwards, so an effect is placed in the same frame against
    /// the car's current position.
    /// </summary>
    private void Frame(params Quillo.Ecs.IExecuteSystem[] first)
    {
        _rig.Engine.Tick(DrivingRig.Step);
        foreach (var system in first)
            system.Execute();
        _follow.Execute();
        _lines.Execute();
        _fade.Execute();
        _timers.Execute();
    }

    [Fact]
    public void Slipstream_effects_ride_with_their_cars_and_fade_back_to_the_pool_when_let_go()
    {
        var (me, _) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        var (ahead, _) = Car(new Vector3(0f, 0.6f, 20f), player: false);
        var following = new FollowingCarSystem(_contexts);
        var graphics = new FollowGraphicsNitroSystem(_contexts);

        Frame(following, graphics);
        var wake = Pool.Instance.FindCluster("FollowingEffect");
        var effects = _contexts.game.GetGroup(GameMatcher.FollowGraph).GetEntities(new List<GameEntity>());
        Assert.Equal(2, effects.Count);
        // Two followers exist, so the one on the rival is picked by the transform it follows.
        var onAhead = effects.Find(e => e.objectFollow.transform == ahead.transform)!;
        var go = onAhead.gameObj.go!;

        Place(ahead, new Vector3(1f, 0.6f, 24f));
        Frame(following, graphics);
        Assert.Equal(ahead.transform.position, go.transform.position);

        // The rival drops behind: the slipstream ends, the wake stops emitting where it is and goes back later.
        Place(ahead, new Vector3(0f, 0.6f, -30f));
        Frame(following, graphics);
        Frame(following, graphics);
        var particles = go.GetComponent<ParticleSystem>()!;
        Assert.False(particles.emissionEnabled);
        Assert.True(go.activeSelf);
        // The car is now at z -30, so a wake still attached would have jumped there with it.
        Assert.NotEqual(ahead.transform.position, go.transform.position);
        // Sixty frames outlast the particle lifetime of 0.5, after which the wake must be
        // inactive.
        for (var i = 0; i < 60; i++)
            Frame(following, graphics);
        Assert.False(go.activeSelf);
        // Emission has to be on again, or the next car given this pooled wake would get one that
        // shows nothing.
        Assert.True(particles.emissionEnabled);
        // A count of one shows that the following frames reused the wake instead of spawning
        // another.
        Assert.Equal(1, wake.Created);
    }

    [Fact]
    public void The_super_nitro_aura_rides_with_its_caster_and_its_sphere_lights_the_players_screen_but_not_the_casters()
    {
        var (me, caster) = Car(new Vector3(0f, 0.6f, 0f), player: false);
        var (player, playerEntity) = Car(new Vector3(30f, 0.6f, 0f), player: true);
        var hud = new SceneObject("hud").AddComponent<HUDUltimatePostEffectsController>();
        var overlay = new SceneObject("overlay");
        overlay.SetActive(false);
        hud._postEffects.Add(new HUDUltimatePostEffectsController.UltimatePostEffects
            { _ultimate = ETypeUltimate.SuperNitro, _postEffects = { overlay } });
        playerEntity.AddHUDUltimatePostEffectsController(hud);
        var attach = new SuperNitroAttachSystem(_contexts);
        var run = new SuperNitroSystem(_contexts);
        // One frame without super-nitro settles both cars before the effect begins.
        Frame();

        caster.AddSuperNitro(3f, 12f, 0f, 0f, 100f, 1f, 1f);
        Frame(attach, run);
        var aura = caster.superNitroGraph.t!;
        var trigger = aura.GetComponent<UltimateTriggerController>()!;
        Assert.Same(caster, trigger.Caster);
        Assert.Equal(12f, trigger._colldier!.radius);
        // The player is 30 away, outside the radius of 12, and the caster is not the player, so
        // nothing may light up yet.
        Assert.False(overlay.activeSelf);

        Place(me, new Vector3(5f, 0.6f, 3f));
        Place(player, new Vector3(10f, 0.6f, 3f));
        // Two frames are run because the tick precedes the systems: contacts in the second tick
        // are found after the aura has been moved to its caster's new place. The cars are then 5
        // apart, well inside the radius of 12.
        Frame(attach, run);
        Frame(attach, run);
        Assert.Equal(me.transform.position, aura.position);
        Assert.True(overlay.activeSelf);
        // The lightning to the player is stretched to the player car as it moves.
        var link = _contexts.game.GetGroup(GameMatcher.LineRendererFollower).GetEntities(new List<GameEntity>())
            .Find(l => l.lineRendererFollower.to == player.transform)!;
        // The new spot is about 6.1 from the caster, still inside the sphere, so the link stays up
        // and only its end at index 1 has to move.
        Place(player, new Vector3(11f, 0.6f, 4f));
        Frame(attach, run);
        Assert.Equal(player.transform.position, link.lineRendererFollower.line!.GetPosition(1));

        caster.RemoveSuperNitro();
        Frame(attach, run);
        Assert.False(aura.gameObject.activeSelf);
        Assert.False(overlay.activeSelf);
        // The targets must be emptied as well as the aura hidden, otherwise a reused aura could
        // start out holding cars from its previous use.
        Assert.Empty(trigger.Targets);
    }

    [Fact]
    public void The_nitro_pickup_burst_rides_with_the_car_until_it_has_played_and_its_follower_is_then_let_go()
    {
        var (me, player) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        player.AddNitro(0.5f, 3f, 0.5f, false, 40f, 0f, 3f);
        var add = new AddNitroSystem(_contexts);
        // The pickup is a separate request entity naming the player. AddNitroSystem is run by hand
        // once and left out of Frame, so the test deals with a single burst.
        _contexts.game.CreateEntity().AddAddNitro(1f, player);
        add.Execute();
        add.Cleanup();
        // Several entities may follow the car; the burst's follower is the one without a Particle
        // component.
        var follower = _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ObjectFollow, GameMatcher.GameObj))
            .GetEntities(new List<GameEntity>()).Find(e => !e.hasParticle)!;
        var burst = follower.gameObj.go!;

        Place(me, new Vector3(4f, 0.6f, 9f));
        Frame();
        Assert.Equal(me.transform.position, burst.transform.position);
        Assert.False(follower.isDestroyEntity);

        // The burst template has a lifetime of 1, which these 55 frames cover. The follower must
        // be marked for destruction too, or it would keep steering an object that has gone back to
        // the pool.
        for (var i = 0; i < 55; i++)
            Frame();
        Assert.False(burst.activeSelf);
        Assert.True(follower.isDestroyEntity);
    }
}
