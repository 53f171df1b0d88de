/*
 * Drives the screen-effect state through its different entry points (post-effect looks, the
 * graphics setting, the race camera's look switch and the camera's bloom component) and reads back
 * what reached the render backend. The tests that run the engine share one pattern: change a
 * switch, run frames so the change travels to the backend, then inspect Told. The aberration
 * switch is static, so it is reset after a test. The last test needs no frames, since it calls the
 * bloom chain's arithmetic directly.
 */
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using Look = Quillo.Features.Effects.PostEffectController.PostEffectType;
using Quillo.Tests.Features.Settings;

namespace Quillo.Tests.Features.Effects;

/// <summary>The full-screen looks: what the renderer is told to do to the picture, and by whom.</summary>
public sealed class ScreenEffectsTests : SettingsTest
{
    /// <summary>
    /// Looks the effects up again on each access, so a read after Frames sees the state as of that
    /// frame and not one kept from earlier.
    /// </summary>
    private ScreenEffects Told => Engine.GetModule<RenderModule>()!.Backend.Effects;

    protected override void OnDispose()
    {
        // The flag is static and outlives this test object; left on, it would tint the picture in
        // whichever test runs next.
        ScreenEffectVolume.AberrationOn = false;
        base.OnDispose();
    }

    [Fact]
    public void Looks_switched_on_add_up_on_the_picture_and_each_is_loaded_once()
    {
        Frames(1);
        Assert.False(Told.Any);
        // A baseline, not an assumed zero: volumes may exist before a look is switched on.
        // Inactive ones are counted too, so a look that is loaded but off still shows up.
        var loaded = EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length;

        // Switching off a look never switched on loads nothing.
        PostEffectController.SetPostEffectType(Look.Post_Bloom, false);
        Assert.Equal(loaded, EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length);

        PostEffectController.SetPostEffectType(Look.Post_Bloom, true);
        // The repeat is deliberate. Three switch-on calls name two distinct looks, so the count
        // below must rise by 2, not 3.
        PostEffectController.SetPostEffectType(Look.Post_Bloom, true);
        PostEffectController.SetPostEffectType(Look.SlowMo_Ram_ultimate, true);
        Frames(1);
        Assert.Equal(loaded + 2, EngineObject.FindObjectsOfType<ScreenEffectVolume>(includeInactive: true).Length);
        Assert.True(Told.bloom > 0f);
        // Saturation is neutral at 1, unlike bloom, which is neutral at 0, so a washed-out picture
        // shows as a value below 1.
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
        // The switch is made in the global context, as a settings change would be; the frames
        // after it carry the value both to the picture and to the stored preference, which holds 1
        // for on.
        Contexts.global.ReplaceCromaticAberrationEffect(true);
        Frames(2);
        Assert.Equal(ScreenEffectVolume.SettingAberration, Told.aberration);
        Assert.Equal(1, Prefs.GetInt(Quillo.Shared.Rules.Graphics.GraphicsSettingsSystem.AberrationKey));

        Contexts.global.ReplaceCromaticAberrationEffect(false);
        Frames(2);
        Assert.Equal(0f, Told.aberration);
    }

    [Fact]
    public void The_race_camera_looks_blur_under_nitro_and_go_back_to_the_plain_picture()
    {
        var looks = new CameraLookSwitch();
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.blur);
        Frames(1);
        Assert.True(Told.blur > 0f);
        // No step back to standart in between: a new look must replace the last one, so blur
        // returns to exactly 0 while bloom rises.
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.c1Ultimate);
        Frames(1);
        Assert.Equal(0f, Told.blur);
        Assert.True(Told.bloom > 0f);
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.standart);
        Frames(1);
        Assert.False(Told.Any);
    }

    [Fact]
    public void The_race_cameras_bloom_chain_glows_only_for_the_ultimates_look()
    {
        var start = new SceneObject("Start").transform;
        var rig = Quillo.Features.Levels.RaceSceneBuilder.BuildCameraRig(start, 500f);
        var bloom = rig.mainCamera!.GetComponent<BloomEffect>()!;
        Frames(2);
        // The rig's bloom component starts disabled, so its glow has to come from the look switch
        // and not from building the camera.
        Assert.False(bloom.enabled);
        Assert.False(Told.chain.On);

        var looks = new CameraLookSwitch();
        // The order matters: the ultimate's look is left once for blur and once for standart, and
        // entered again after blur, so a chain that stays on or fails to restart is caught.
        foreach (var (type, glows) in new[]
                 {
                     (TypeCameraRenderingComponent.ETypeRender.c1Ultimate, true), (TypeCameraRenderingComponent.ETypeRender.blur, false),
                     (TypeCameraRenderingComponent.ETypeRender.c1Ultimate, true), (TypeCameraRenderingComponent.ETypeRender.standart, false),
                 })
        {
            looks.UseRenderer(null!, (int)type);
            Frames(1);
            Assert.Equal(glows, Told.chain.On);
            // The camera's chain takes the place of the screen pass's own glow.
            Assert.Equal(0f, Told.bloom);
        }
        // The loop ended on standart with the chain off, so the look is chosen again before its
        // settings are read.
        looks.UseRenderer(null!, (int)TypeCameraRenderingComponent.ETypeRender.c1Ultimate);
        Frames(1);
        var chain = Told.chain;
        Assert.Equal((1f, 4, Quillo.Features.Levels.RaceSceneBuilder.UltimateBloomThreshold, 0.5f, false),
            (chain.intensity, chain.iterations, chain.threshold, chain.softThreshold, chain.debug));
        // A camera switched off takes its glow with it.
        rig.mainCamera.enabled = false;
        Frames(1);
        Assert.False(Told.chain.On);
    }

    /// <summary>
    /// Worked through for 1280x720: 720 / 4 = 180, then 90, 45, 22, 11, 5, 2 with fractions
    /// dropped. The 5 is still at least four high and is halved; the 2 is not, so seven levels come
    /// out although 16 were asked for. At 1920x1080 the iteration count ends the chain first.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 4, new[] { 270, 135, 67, 33 })]
    [InlineData(1920, 1080, 1, new[] { 270 })]
    [InlineData(1280, 720, 16, new[] { 180, 90, 45, 22, 11, 5, 2 })]
    public void A_bloom_chain_starts_at_a_quarter_of_the_picture_and_halves_while_a_level_is_four_pixels_high(int width, int height, int iterations, int[] heights)
    {
        var chain = new BloomChain { intensity = 1f, iterations = iterations, threshold = 1f, softThreshold = 0.5f };
        Span<(int Width, int Height)> sizes = stackalloc (int, int)[BloomChain.MaxLevels];
        var count = chain.Levels(width, height, sizes);
        // The span has room for MaxLevels entries, but just the first count of them were filled
        // in.
        Assert.Equal(heights, sizes[..count].ToArray().Select(s => s.Height));
        Assert.Equal(width / 4, sizes[0].Width);
        // The prefilter's knee: threshold 1 with a soft half gives (1, 0.5, 1, 0.5).
        Assert.Equal(new System.Numerics.Vector4(1f, 0.5f, 1f, 0.25f / 0.50001f), chain.Filter);
    }
}
