/*
 * Tests what a super nitro shows: an aura on the caster, a tint on the player's screen, and
 * lightning lines to the cars it catches. The constructor puts small templates behind the static
 * pool lookup, and Dispose restores the old lookup. SuperNitroAttachSystem follows the component
 * being added or removed, while SuperNitroSystem finds the victims. Nothing runs them on its own
 * here, so each test calls Execute after the change it wants noticed.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Features.Driving;

public sealed class SuperNitroEffectsTests : IDisposable
{
    private static readonly Color Distortion = new(0.5f, 0.7f, 1f, 0.2f);

    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the lookup as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;
    /// <summary>
    /// Draws to a null backend; the tests read the tint from the module itself.
    /// </summary>
    private readonly RenderModule _screen = new(new NullRenderBackend());

    public SuperNitroEffectsTests()
    {
        _rig.Engine.AddModule(_screen);
        _rig.FlatGround();
        var aura = new SceneObject("aura");
        aura.AddComponent<ParticleSystem>().loop = false;
        var distortion = new SceneObject("distortion");
        distortion.transform.SetParent(aura.transform, false);
        distortion.AddComponent<ScreenTintPostEffect>().color = Distortion;
        aura.AddComponent<SuperNitroEffectController>()._postDistoration = distortion;
        // Switched off once complete, so an active aura in a test was turned on by the code under
        // test.
        aura.SetActive(false);
        var lightning = new SceneObject("lightning");
        lightning.AddComponent<LineRenderer>();
        lightning.SetActive(false);
        // The lookup is static and outlives this object, so Dispose must put the old one back or
        // later tests would get these templates. Other ids find nothing.
        Pool.References = id => id switch
        {
            "SuperNitroEffect" => new PoolReference(aura, new[] { "ParticleSystem" }),
            "SuperNitroLightning" => new PoolReference(lightning, new[] { "LineRenderer" }),
            _ => null,
        };
    }

    public void Dispose()
    {
        Pool.References = _references;
        _rig.Dispose();
    }

    /// <summary>
    /// Builds a vehicle with an entity and links its game object to that entity, so the one can be
    /// found from the other.
    /// </summary>
    private (VehicleController Car, GameEntity Entity) Car(Vector3 position, bool player)
    {
        var car = VehicleBuilder.Build(DrivingRig.Handling("Car_C_1"), position, Quaternion.Identity, player);
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        EntityLinkRegistry.Link(car.gameObject, entity);
        return (car, entity);
    }

    /// <summary>
    /// Records each hit effect asked for instead of showing it, so a test can compare cars and
    /// order.
    /// </summary>
    private sealed class HitLog : IUltimateHitEffects
    {
        public readonly List<(GameEntity Car, ETypeUltimate Ultimate)> Shown = new();
        public void ActivatePostEffects(GameEntity car, ETypeUltimate ultimate) => Shown.Add((car, ultimate));
    }

    /// <summary>
    /// A cut link is only marked for destruction, and no system in these tests removes it, so
    /// marked ones are filtered out here.
    /// </summary>
    private List<GameEntity> Links() =>
        _contexts.game.GetGroup(GameMatcher.LineRendererFollower).GetEntities(new List<GameEntity>())
            .FindAll(l => !l.isDestroyEntity);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_aura_burns_once_per_activation_with_the_distortion_on_the_players_screen_only(bool player)
    {
        var (car, caster) = Car(new Vector3(0f, 0.6f, 0f), player);
        var attach = new SuperNitroAttachSystem(_contexts);
        _rig.Run(0.2f);

        caster.AddSuperNitro(2.5f, 12f, 10f, 100f, 100f, 0.5f, 0.3f);
        attach.Execute();
        var aura = caster.superNitroGraph.t!.gameObject;
        var particles = aura.GetComponent<ParticleSystem>()!;
        Assert.True(aura.activeSelf);
        Assert.True(particles.isPlaying);
        // The first value given to AddSuperNitro, 2.5, becomes the length of the particle effect.
        Assert.Equal(2.5f, particles.duration);
        Assert.Equal(car.transform.position, aura.transform.position);
        // The rival's aura burns as well, but the screen tint stays clear for it.
        Assert.Equal(player ? Distortion : Color.clear, _screen.screenTint);

        // Used again while it burns: the time restarts, the aura stays the one it was.
        caster.ReplaceSuperNitro(2.5f, 12f, 10f, 100f, 100f, 0.5f, 0.3f);
        attach.Execute();
        Assert.Same(aura.transform, caster.superNitroGraph.t);
        // Created still being 1 shows that the second activation drew no further copy from the
        // pool's template.
        Assert.Equal(1, Pool.Instance.FindCluster("SuperNitroEffect").Created);

        caster.RemoveSuperNitro();
        // Removing the component changes nothing visible by itself; this call takes the aura off,
        // hides it and clears the tint.
        attach.Execute();
        Assert.False(caster.hasSuperNitroGraph);
        Assert.False(aura.activeSelf);
        Assert.Equal(Color.clear, _screen.screenTint);

        // The next activation takes the same copy back from the pool.
        caster.AddSuperNitro(1f, 12f, 10f, 100f, 100f, 0.5f, 0.3f);
        attach.Execute();
        Assert.Same(aura.transform, caster.superNitroGraph.t);
        Assert.True(aura.activeSelf);
    }

    [Fact]
    public void Lightning_links_the_caster_to_each_victim_inside_and_is_cut_when_it_leaves_or_the_super_nitro_ends()
    {
        var (me, caster) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        var (near, nearEntity) = Car(new Vector3(5f, 0.6f, 2f), player: false);
        nearEntity.AddUltimatePostEffects(new UltimatePostEffectsController());
        var (other, _) = Car(new Vector3(-5f, 0.6f, 2f), player: false);
        var (shielded, shieldedEntity) = Car(new Vector3(0f, 0.6f, -6f), player: false);
        // This car stands 6 units away, about as near as the other two at 5.4, so its immunity is
        // what keeps the links at two.
        shieldedEntity.hasImmunity = true;
        var attach = new SuperNitroAttachSystem(_contexts);
        var hits = new HitLog();
        var run = new SuperNitroSystem(_contexts, hits);
        _rig.Run(0.2f);

        // A weak throw so the victims stay where they are put.
        caster.AddSuperNitro(5f, 12f, 0f, 0f, 100f, 1f, 1f);
        attach.Execute();
        run.Execute();
        var links = Links();
        Assert.Equal(2, links.Count);
        Assert.All(links, l => Assert.Same(me.transform, l.lineRendererFollower.from));
        var toNear = links.Find(l => l.lineRendererFollower.to == near.transform)!;
        Assert.NotNull(links.Find(l => l.lineRendererFollower.to == other.transform));
        var line = toNear.lineRendererFollower.line!;
        Assert.Equal(2, line.positionCount);
        // Point 1 is the victim's end of the line.
        Assert.Equal(near.transform.position, line.GetPosition(1));
        // Only the car that carries hit effects shows the hit.
        Assert.Equal(new[] { (nearEntity, ETypeUltimate.SuperNitro) }, hits.Shown);

        // Staying inside keeps the same link.
        _rig.Engine.Tick(DrivingRig.Step);
        run.Execute();
        Assert.Equal(2, Links().Count);
        Assert.Contains(toNear, Links());

        // One victim leaves the sphere: only its link goes, its line switched off.
        var toOther = Links().Find(l => l.lineRendererFollower.to == other.transform)!;
        // Body and transform are moved together, and a tick follows before the system searches
        // again.
        other.Rigid!.position = new Vector3(-60f, 0.6f, 0f);
        other.transform.position = new Vector3(-60f, 0.6f, 0f);
        _rig.Engine.Tick(DrivingRig.Step);
        run.Execute();
        Assert.True(toOther.isDestroyEntity);
        Assert.False(toOther.gameObj.go!.activeSelf);
        Assert.Equal(new[] { toNear }, Links());

        caster.RemoveSuperNitro();
        // Only the attach system runs here, so the end of the super nitro cuts the remaining link
        // without another search for victims.
        attach.Execute();
        Assert.Empty(Links());
        Assert.False(toNear.gameObj.go!.activeSelf);
    }
}
