/*
 * Checks the controller that runs an ultimate's screen effects, and the volume whose weight it
 * fades. Caster builds a car linked to an entity with a controller beneath it, and returns both.
 * Time passes only through Frames, so fades are measured in frames, with FramesUntil counting
 * them. For the player's car the controller moves the volume's weight between 0 and 1; for a
 * rival's it leaves the weight alone.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates.Slowmo;
using Quillo.Tests.Features.Driving;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Combat;

public sealed class SlowmoTests : UltimatesRig
{
    private (SlowmoUltimateController Field, GameEntity Car) Caster(bool player)
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), Vector3.Zero, Quaternion.Identity, player);
        car.Rigid!.isKinematic = true;
        var entity = Contexts.game.CreateEntity();
        entity.isPlayer = player;
        // The link is made before the controller is added under the car, because the controller
        // has to find this entity and put itself on it.
        EntityLinkRegistry.Link(car.gameObject, entity);

        var holder = new SceneObject("slowmo");
        holder.transform.SetParent(car.transform, false);
        var field = new SceneObject("field");
        field.transform.SetParent(holder.transform, false);
        var controller = holder.AddComponent<SlowmoUltimateController>();
        controller._slowmoField = field.AddComponent<ParticleSystem>();
        controller._distortion = new SceneObject("distortion");
        // Starts switched off, so a test that finds it on knows that ActivateEffects did it.
        controller._distortion.SetActive(false);
        controller._volume = new SceneObject("volume").AddComponent<PostEffectVolume>();
        controller._powerOnTime = 2f;
        controller._shutdownTime = 2f;
        // One frame lets the controller register with its car before a test uses it.
        Frames(1);
        return (controller, entity);
    }

    /// <summary>
    /// Returns how many frames it took, counting from 1, or -1 after 1000 frames. As -1 lies
    /// outside the ranges the callers accept, a fade that never ends fails the test instead of
    /// hanging it.
    /// </summary>
    private int FramesUntil(Func<bool> done)
    {
        for (var i = 1; i <= 1000; i++)
        {
            Frames(1);
            if (done()) return i;
        }
        return -1;
    }

    [Fact]
    public void The_field_registers_with_its_car_and_shows_for_the_ultimates_time()
    {
        var (controller, car) = Caster(player: true);
        Assert.Same(controller, car.slowmoUltimateController.controller);
        Assert.True(controller._isPlayer);

        controller.ActivateEffects(4f);

        Assert.Equal(4f, controller._slowmoField!.duration);
        Assert.True(controller._slowmoField.gameObject.activeSelf);
        Assert.True(controller._distortion!.activeSelf);
    }

    [Theory]
    [InlineData(0f, true, 100)]  // from nothing: the full 2 s
    [InlineData(0.5f, true, 50)] // from half-way: 1 s
    [InlineData(0.5f, false, 50)]
    [InlineData(1f, false, 100)]
    public void A_fade_takes_the_part_of_its_time_that_is_left(float from, bool fadeIn, int frames)
    {
        var (controller, _) = Caster(player: true);
        var volume = controller._volume!;
        volume.weight = from;

        // The 4 s is how long the ultimate lasts, not the fade time, which comes from the two 2 s
        // fields set in Caster. A full fade takes 100 frames, so half of one takes 50.
        if (fadeIn) controller.ActivateEffects(4f);
        else controller.DeactivateEffects();
        // The comparison is exact, so the fade has to finish on 1 or 0 itself; stopping just short
        // would give -1.
        var took = FramesUntil(() => volume.weight == (fadeIn ? 1f : 0f));

        Assert.InRange(took, frames - 2, frames + 2);
    }

    [Fact]
    public void A_fade_out_started_mid_fade_in_turns_back_from_where_it_was()
    {
        var (controller, _) = Caster(player: true);
        var volume = controller._volume!;
        controller.ActivateEffects(4f);
        Frames(50);
        var reached = volume.weight;
        Assert.InRange(reached, 0.45f, 0.55f);

        controller.DeactivateEffects();
        Frames(1);
        Assert.True(volume.weight < reached);
        // From about 0.5 the way back takes about 50 frames, one of which has already run.
        Assert.InRange(FramesUntil(() => volume.weight == 0f), 45, 53);
        Frames(30);
        Assert.Equal(0f, volume.weight); // the fade-in was stopped, not just overtaken
    }

    [Fact]
    public void A_rivals_field_never_touches_the_screen_look()
    {
        var (controller, _) = Caster(player: false);
        var volume = controller._volume!;
        // Neither end of a fade, so a fade in either direction would move it.
        volume.weight = 0.3f;

        controller.ActivateEffects(2f);
        Frames(120);
        controller.DeactivateEffects();
        Frames(120);

        Assert.Equal(0.3f, volume.weight);
        // Only the volume is kept for the player: the distortion comes on for a rival too, and is
        // still on after the fade-out time.
        Assert.True(controller._distortion!.activeSelf);
        Assert.False(controller._isPlayer);
    }

    [Fact]
    public void The_volume_tints_the_screen_by_its_weight_and_clears_only_its_own_tint()
    {
        var screen = Engine.GetModule<RenderModule>()!;
        var volume = new SceneObject("volume").AddComponent<PostEffectVolume>();
        volume.color = new Color(0f, 0f, 1f, 0.4f);
        volume.weight = 0.5f;
        // The tint's alpha is the colour's alpha times the weight: 0.4 × 0.5 = 0.2.
        Assert.Equal(0.2f, screen.screenTint.a, 4);
        volume.weight = 0f;
        Assert.Equal(Color.clear, screen.screenTint);

        volume.weight = 1f;
        var other = new Color(1f, 0f, 0f, 0.5f);
        // Something else takes over the tint while the volume is at full weight, so dropping the
        // weight to 0 must leave this colour standing.
        screen.screenTint = other;
        volume.weight = 0f;
        Assert.Equal(other, screen.screenTint);
    }
}
