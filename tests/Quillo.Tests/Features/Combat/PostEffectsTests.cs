/*
 * Checks the visual side of ultimates: screen overlays switched by a trigger sphere around the
 * caster, effects shown on a hit car, flames that burn out by themselves, and the look of a firing
 * gun. For the sphere, Hud, Car and Sphere build the parts and MoveTo carries the car in or out,
 * with the link between object and entity letting the trigger reach the car's HUD. The car effects
 * are created from templates when first activated. The flames depend on engine frames, while the
 * gun is reached through a listener and its event system.
 */
using System.Numerics;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Combat;

public sealed class PostEffectsTests : UltimatesRig
{
    /// <summary>
    /// Outside every sphere used here, the largest of which has a radius of 15.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0f, 50f);

    // ----- the player's screen, switched by an ultimate's sphere

    private (HUDUltimatePostEffectsController Hud, SceneObject Overlay) Hud(ETypeUltimate ultimate)
    {
        var hud = new SceneObject("hud").AddComponent<HUDUltimatePostEffectsController>();
        var overlay = new SceneObject("overlay");
        overlay.SetActive(false);
        var other = new SceneObject("other overlay");
        other.SetActive(false);
        // A second entry for Harpoon goes in first, so picking an entry by position instead of by
        // ultimate would light the wrong overlay. Callers must pass another ultimate for this to
        // work.
        hud._postEffects.Add(new HUDUltimatePostEffectsController.UltimatePostEffects
            { _ultimate = ETypeUltimate.Harpoon, _postEffects = { other } });
        hud._postEffects.Add(new HUDUltimatePostEffectsController.UltimatePostEffects
            { _ultimate = ultimate, _postEffects = { overlay } });
        return (hud, overlay);
    }

    /// <summary>
    /// With a null hud the entity simply lacks the HUD component, a case of its own in the tests.
    /// </summary>
    private (GameEntity Entity, Rigidbody Body) Car(bool player, HUDUltimatePostEffectsController? hud, Vector3 at)
    {
        var car = new SceneObject(player ? "player" : "rival");
        car.transform.position = at;
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
        var body = car.AddComponent<Rigidbody>();
        // Without this the car would fall away from the height where the test put it.
        body.useGravity = false;
        var entity = Contexts.game.CreateEntity();
        entity.isPlayer = player;
        if (hud != null)
            entity.AddHUDUltimatePostEffectsController(hud);
        // The sphere meets a collider, and this link is what leads from its object to the entity.
        EntityLinkRegistry.Link(car, entity);
        return (entity, body);
    }

    private static UltimateTriggerController Sphere(ETypeUltimate ultimate, GameEntity? caster, float radius)
    {
        var zone = new SceneObject("aura");
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        var trigger = zone.AddComponent<UltimateTriggerController>();
        trigger._colldier = sphere;
        trigger._ultimate = ultimate;
        trigger.Caster = caster;
        // Set after _colldier, because Radius writes its value through to that collider.
        trigger.Radius = radius;
        return trigger;
    }

    private void MoveTo(Rigidbody body, Vector3 at)
    {
        body.position = at;
        // Setting the position raises no trigger event by itself; the frames give physics time to
        // notice the entry or exit.
        Frames(2);
    }

    [Fact]
    public void The_sphere_lists_the_player_while_inside_and_switches_only_that_ultimates_screen_effects()
    {
        var (hud, overlay) = Hud(ETypeUltimate.SuperNitro);
        var (player, body) = Car(true, hud, Far);
        var trigger = Sphere(ETypeUltimate.SuperNitro, caster: null, radius: 6f);
        Frames(2);
        Assert.Empty(trigger.Targets);

        MoveTo(body, new Vector3(0f, 0f, 4f));
        Assert.Equal([player], trigger.Targets);
        Assert.True(overlay.activeSelf);
        // Index 0 is the Harpoon entry, which must stay dark.
        Assert.False(hud._postEffects[0]._postEffects[0].activeSelf);

        // Moving about inside is one stay, not a second entry.
        MoveTo(body, new Vector3(1f, 0f, 2f));
        Assert.Single(trigger.Targets);

        MoveTo(body, Far);
        Assert.Empty(trigger.Targets);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void Taking_the_sphere_down_with_the_player_inside_turns_the_screen_effects_off()
    {
        var (hud, overlay) = Hud(ETypeUltimate.Vampiric);
        var (_, body) = Car(true, hud, Far);
        var trigger = Sphere(ETypeUltimate.Vampiric, caster: null, radius: 6f);
        MoveTo(body, Vector3.Zero);
        Assert.True(overlay.activeSelf);

        // No frame runs between this and the asserts, so the clean-up has to happen during the
        // switch-off itself and cannot wait for an exit event.
        trigger.gameObject.SetActive(false);

        Assert.False(overlay.activeSelf);
        Assert.Empty(trigger.Targets);
        // Shown again on the next use: the list starts empty.
        trigger.gameObject.SetActive(true);
        Frames(2);
        Assert.Single(trigger.Targets);
        Assert.True(overlay.activeSelf);
    }

    /// <summary>
    /// Each value breaks one condition: Caster is a player inside its own sphere, Rival has a HUD
    /// but is not the player, and PlayerWithoutHud has nothing to switch.
    /// </summary>
    public enum Who { Caster, Rival, PlayerWithoutHud }

    [Theory]
    [InlineData(Who.Caster)]
    [InlineData(Who.Rival)]
    [InlineData(Who.PlayerWithoutHud)]
    public void Only_a_player_car_other_than_the_caster_switches_screen_effects(Who who)
    {
        var (hud, overlay) = Hud(ETypeUltimate.WrathOfRa);
        var (entity, body) = Car(who != Who.Rival, who == Who.PlayerWithoutHud ? null : hud, Far);
        var trigger = Sphere(ETypeUltimate.WrathOfRa, who == Who.Caster ? entity : null, radius: 6f);

        MoveTo(body, Vector3.Zero);

        Assert.Empty(trigger.Targets);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void Radius_sets_the_sphere_size()
    {
        var (hud, overlay) = Hud(ETypeUltimate.SuperNitro);
        // At 12, with a box 4 long, the car's near end is at 10: outside a radius of 5, inside one
        // of 15. The car never moves, so only the growing sphere can bring about the entry.
        var (_, body) = Car(true, hud, new Vector3(0f, 0f, 12f));
        var trigger = Sphere(ETypeUltimate.SuperNitro, null, radius: 5f);
        Frames(2);
        Assert.False(overlay.activeSelf);

        trigger.Radius = 15f;
        Frames(2);
        Assert.Equal(15f, trigger._colldier!.radius);
        Assert.True(overlay.activeSelf);
    }

    // ----- effects on the hit car

    private const string Glow = "Test_Glow";
    private const string Sparks = "Test_Sparks";

    /// <summary>
    /// Sets up a single entry, for Curse. The effect objects passed in are the ones the controller
    /// fills, so a test can read _postEffect from its own references afterwards.
    /// </summary>
    private static UltimatePostEffectsController CarEffects(bool isPlayer, params UltimatePostEffectsController.UltimatePostEffect[] effects)
    {
        TemplateRegistry.Register(Glow, static o => o.AddComponent<DefaultUltimatePostEffect>());
        TemplateRegistry.Register(Sparks, static o => o.AddComponent<DefaultUltimatePostEffect>());
        var controller = new SceneObject("Ultimate_Post_Effects").AddComponent<UltimatePostEffectsController>();
        controller.IsPlayer = isPlayer;
        controller._postEffects.Add(new UltimatePostEffectsController.UltimatePostEffects
            { _ultimate = ETypeUltimate.Curse, _effects = new(effects) });
        return controller;
    }

    private static UltimatePostEffectsController.UltimatePostEffect Effect(string asset, bool player, bool enemy) =>
        new() { _asset = asset, _forPlayer = player, _forEnemy = enemy };

    [Theory]
    // The run stops at the first effect not meant for this car; later ones are never shown to it.
    [InlineData(true, true, false, false, true, true, false)]
    [InlineData(false, true, false, false, true, false, false)]
    [InlineData(true, false, true, true, true, false, false)]
    [InlineData(false, false, true, true, true, true, true)]
    public void A_hit_shows_the_leading_effects_meant_for_the_kind_of_car(bool isPlayer,
        bool firstForPlayer, bool firstForEnemy, bool secondForPlayer, bool secondForEnemy,
        bool firstShown, bool secondShown)
    {
        // In the second row an enemy car meets a first effect for players only: the run ends
        // there, and the second effect stays hidden although it is meant for enemies.
        var first = Effect(Glow, firstForPlayer, firstForEnemy);
        var second = Effect(Sparks, secondForPlayer, secondForEnemy);
        var controller = CarEffects(isPlayer, first, second);

        controller.ActivatePostEffects(ETypeUltimate.Curse);

        // An effect that was never created has a null _postEffect and counts as not shown, the
        // same as one that is inactive.
        Assert.Equal(firstShown, first._postEffect?.Active ?? false);
        Assert.Equal(secondShown, second._postEffect?.Active ?? false);
        if (first._postEffect != null)
            Assert.Same(controller.transform, first._postEffect.transform.parent);
    }

    [Fact]
    public void Effects_are_made_once_and_hidden_whoever_they_were_for()
    {
        var first = Effect(Glow, true, true);
        var second = Effect(Sparks, false, true);
        var controller = CarEffects(isPlayer: false, first, second);

        controller.ActivatePostEffects(ETypeUltimate.Harpoon); // no entry: nothing made
        Assert.Equal(0, controller.transform.childCount);

        controller.ActivatePostEffects(ETypeUltimate.Curse);
        var made = first._postEffect;
        controller.DeactivatePostEffects(ETypeUltimate.Curse);
        controller.ActivatePostEffects(ETypeUltimate.Curse);

        Assert.Same(made, first._postEffect);
        // Still two children after the second activation, so the first pair was reused.
        Assert.Equal(2, controller.transform.childCount);
        // As a player, this car would not be shown the second effect, yet hiding must reach it.
        // Otherwise an effect would stay lit if the car changed kind while it was showing.
        controller.IsPlayer = true;
        controller.DeactivatePostEffects(ETypeUltimate.Curse);
        Assert.False(first._postEffect!.Active);
        Assert.False(second._postEffect!.Active);
    }

    // ----- the burning car's flames

    private FlameThrowerUltimatePostEffect Flames(out ParticleSystem particles)
    {
        var o = new SceneObject("flames");
        particles = o.AddComponent<ParticleSystem>();
        // Keeps the particles still until Active starts them, so isPlaying tells only of the
        // flames' own control.
        particles.playOnAwake = false;
        var effect = o.AddComponent<FlameThrowerUltimatePostEffect>();
        effect._particleSystems = [particles];
        effect._activeTime = 1f;
        o.SetActive(false);
        return effect;
    }

    [Fact]
    public void Flames_burn_for_their_time_then_stop_and_the_object_goes_two_seconds_later()
    {
        var flames = Flames(out var particles);
        flames.Active = true;
        Assert.True(particles.isPlaying);

        // With frames of about 0.02 s, 45 are 0.9 s of the 1 s burn and 55 are 1.1 s. The object
        // is due to go at 1 + 2 = 3 s: it is still there after 150 frames and gone after 160.
        Frames(45);
        Assert.True(particles.isPlaying);
        Frames(10);
        Assert.False(particles.isPlaying);
        Assert.True(flames.Active);
        Frames(95);
        Assert.True(flames.Active);
        Frames(10);
        Assert.False(flames.Active);
    }

    [Fact]
    public void A_hit_while_burning_winds_the_time_back_up_without_restarting_the_particles()
    {
        var flames = Flames(out var particles);
        flames.Active = true;
        Frames(40);
        var age = particles.time;

        // 0.8 s into the burn, this sets the remaining time back to the full 1 s. The particle
        // clock must not fall below age, as it would after a restart.
        flames.Active = true;

        Assert.Equal(1f, flames._currentActiveTime);
        Assert.True(particles.time >= age);
        // About 1.7 s after the first hit, past the end of the first burn, so only the renewed
        // time can keep the flames going.
        Frames(45);
        Assert.True(particles.isPlaying);
        Frames(10);
        Assert.False(particles.isPlaying);
    }

    [Fact]
    public void Flames_switched_off_mid_show_burn_again_on_the_next_hit()
    {
        var flames = Flames(out var particles);
        flames.Active = true;
        Frames(10);
        // Switches the object off directly instead of through Active, so the burn is cut short in
        // the middle. What is left of it must not keep the next hit from starting the flames.
        flames.gameObject.SetActive(false);
        Assert.False(particles.isPlaying);

        flames.Active = true;

        Assert.True(particles.isPlaying);
        Frames(160);
        Assert.False(flames.Active);
    }

    [Fact]
    public void Hiding_the_flames_ends_the_burn_early()
    {
        var flames = Flames(out var particles);
        flames.Active = true;
        Frames(5);
        flames.Active = false;
        Frames(2);
        Assert.False(particles.isPlaying);
        // More than the 2 s the object is kept after the flames stop, so by now it must be hidden.
        Frames(110);
        Assert.False(flames.Active);
    }

    // ----- the gun's look when its ultimate fires

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gun_shows_its_muzzle_and_barrel_heat_and_the_crosshair_only_for_the_player(bool player)
    {
        var gun = new SceneObject("gun").AddComponent<EnableUltimateEffect>();
        gun._go = new SceneObject("muzzle");
        gun._barrelHeatGo = new SceneObject("heat");
        gun._crosshair = new SceneObject("crosshair");
        gun._particleSystem = gun._go.AddComponent<ParticleSystem>();
        gun._barrelHeatParticleSystem = gun._barrelHeatGo.AddComponent<ParticleSystem>();
        foreach (var o in new[] { gun._go, gun._barrelHeatGo, gun._crosshair }) o.SetActive(false);
        var car = Contexts.game.CreateEntity();
        car.isPlayer = player;
        // The gun is put on the car's listener list by hand; that list is how the event system
        // finds it.
        car.AddUseUltimateListener(new List<IUseUltimateListener> { gun });

        // Created before the flag is raised, so the change happens while the system is there to
        // see it.
        var events = new UseUltimateEventSystem(Contexts);
        gun.Duration = 2.5f;
        car.isUseUltimate = true;
        events.Execute();

        Assert.True(gun._go.activeSelf && gun._barrelHeatGo.activeSelf);
        Assert.Equal(player, gun._crosshair.activeSelf);
        Assert.Equal(2.5f, gun._particleSystem.duration);
        // The barrel heat lasts one second longer than the ultimate, 2.5 + 1 = 3.5, in both
        // duration and particle lifetime, while the muzzle keeps to the 2.5 s.
        Assert.Equal(3.5f, gun._barrelHeatParticleSystem.duration);
        Assert.Equal(3.5f, gun._barrelHeatParticleSystem.startLifetime);
    }
}
