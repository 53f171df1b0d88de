/*
 * Switches full-screen looks on and off by three routes, the post effect controller, the graphics
 * setting and the camera look switch, and reads the result from the render backend's effects. A
 * change shows there only after a frame, so the checks follow a Frames call. Some of the state is
 * static, which is why OnDispose resets it.
 */
using Quillo.Ecs.Game;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Platform.Effects;
using Look = Quillo.Platform.Effects.PostEffectController.PostEffectType;

namespace Quillo.Tests.SettingsUi;

/// <summary>The full-screen looks: what the renderer is told to do to the picture, and by whom.</summary>
public sealed class ScreenEffectsTests : SettingsTest
{
    private ScreenEffects Told => Engine.GetModule<RenderModule>()!.Backend.Effects;

    /// <summary>
    /// AberrationOn is static and would carry over into the next test, so it is reset before the
    /// base class tears down.
    /// </summary>
    protected override void OnDispose()
    {
        ScreenEffectVolume.AberrationOn = false;
        base.OnDispose();
    }

    [Fact]
    public void Looks_switched_on_add_up_on_the_picture_and_each_is_loaded_once()
    {
        Frames(1);
        Assert.False(Told.Any);
        // Later counts are compared with this one, inactive volumes included, because a look that
        // is off may still be loaded.
        var loaded = EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length;

        // Switching off a look never switched on loads nothing.
        PostEffectController.SetPostEffectType(Look.Post_Bloom, false);
        Assert.Equal(loaded, EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length);

        PostEffectController.SetPostEffectType(Look.Post_Bloom, true);
        PostEffectController.SetPostEffectType(Look.Post_Bloom, true);
        PostEffectController.SetPostEffectType(Look.SlowMo_Ram_ultimate, true);
        Frames(1);
        // Three calls add only two volumes: the repeated bloom call reuses the one it has.
        Assert.Equal(loaded + 2, EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length);
        Assert.True(Told.bloom > 0f);
        Assert.True(Told.saturation < 1f);

        PostEffectController.SetPostEffectType(Look.Post_Bloom, false);
        PostEffectController.SetPostEffectType(Look.SlowMo_Ram_ultimate, false);
        Frames(1);
        Assert.False(Told.Any);
        Assert.False(PostEffectController.IsOn(Look.Post_Bloom));
    }

    [Fact]
    public void The_chromatic_aberration_setting_splits_the_colours_while_on()
    {
        // The graphics settings take their start values on the first frame.
        Frames(2);
        Contexts.global.ReplaceCromaticAberrationEffect(true);
        Frames(2);
        // The setting gives a fixed amount of aberration, and the choice is also stored in Prefs
        // as 1.
        Assert.Equal(ScreenEffectVolume.SettingAberration, Told.aberration);
        Assert.Equal(1, Prefs.GetInt(Quillo.Gameplay.Rules.Graphics.GraphicsSettingsSystem.AberrationKey));

        Contexts.global.ReplaceCromaticAberrationEffect(false);
        Frames(2);
        Assert.Equal(0f, Told.aberration);
    }

    [Fact]
    public void The_race_camera_looks_blur_under_nitro_and_go_back_to_the_plain_picture()
    {
        var looks = new CameraLookSwitch();
        // The look follows from the render type number here, so null will do for the first
        // argument.
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.blur);
        Frames(1);
        Assert.True(Told.blur > 0f);
        // Camera looks replace one another, unlike those of PostEffectController, which add up:
        // choosing this one has to clear the blur.
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.c1Ultimate);
        Frames(1);
        Assert.Equal(0f, Told.blur);
        Assert.True(Told.bloom > 0f);
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.standart);
        Frames(1);
        Assert.False(Told.Any);
    }
}
