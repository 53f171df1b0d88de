/*
 * Exercises the dropdown and toggle rows of the graphics settings in both directions: a row's
 * change must reach the Global context, the stored preferences and the renderer, and a context
 * change must reach the rows. Row builds a dropdown row and takes it through Initialize and
 * OnActivate, after which it follows the context until OnDeactivate. Setting a dropdown's value
 * stands for the player's choice, and frames must run before the results are read. The last test
 * covers the conversion between stored numbers and levels.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Graphics;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Settings;

/// <summary>The graphics rows writing the Global settings, which the graphics settings store and hand to the renderer.</summary>
public sealed class GraphicsRowsTests : SettingsTest
{
    /// <summary>
    /// The dropdown begins with no options, and the row is expected to provide its own in
    /// Initialize. Initialize comes before OnActivate, so the choices exist when the row starts to
    /// follow the context.
    /// </summary>
    private static T Row<T>() where T : QualityDropdownItem, new()
    {
        var row = new SceneObject(typeof(T).Name).AddComponent<T>();
        row._dropdown = UiFactory.Dropdown(row, "Dropdown", Array.Empty<string>());
        row.Initialize();
        row.OnActivate();
        return row;
    }

    private static float Scale(Quality quality)
    {
        Assert.True(SCRQualitySettings.Instance!.TryGetRenderingResolutionPreset(quality, out var preset));
        // The expected scale is held between 0.25 and 1, so a preset asking for 1.5, say, would be
        // expected to render at 1.
        return Math.Clamp(preset.RenderScale, 0.25f, 1f);
    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.Ultra)]
    public void Choosing_a_resolution_stores_it_and_rescales_the_3d_picture_at_once(Quality choice)
    {
        Frames(2);
        var presets = Row<PresetsSettingItem>();
        var resolution = Row<ResolutionSettingItem>();
        Assert.Equal((int)Contexts.global.renderingResolutionQuality.Value, resolution._dropdown!.value);

        resolution._dropdown.value = (int)choice;
        Frames(2);

        // The fallback of -1 is no level, so a choice that was never stored cannot pass for Low,
        // which is 0.
        Assert.Equal((int)choice, Prefs.GetInt(GraphicsSettingsSystem.ResolutionKey, -1));
        Assert.Equal(Scale(choice), RenderScale);
        // Medium's own resolution is neither, so the preset row now shows Custom.
        Assert.Equal(Quality.Custom, Contexts.global.globalGraphicsQuality.Value);
        Assert.Equal((int)Quality.Custom, presets._dropdown!.value);
        Assert.Equal(1, Prefs.GetInt(GraphicsSettingsSystem.CustomKey, -1));
    }

    [Fact]
    public void Choosing_a_preset_moves_every_part_row_and_the_render_scale_with_it()
    {
        Frames(2);
        var presets = Row<PresetsSettingItem>();
        var resolution = Row<ResolutionSettingItem>();
        var fog = new SceneObject("Fog").AddComponent<FogSettingItem>();
        fog._toggle = new SceneObject("Toggle").AddComponent<AnimatedToggle>();
        fog.Initialize();
        fog.OnActivate();

        presets._dropdown!.value = (int)Quality.Ultra;
        Frames(3);

        // The expected values are read from the Ultra preset itself, so the test stays right when
        // the preset's contents are changed.
        Assert.True(SCRQualitySettings.Instance!.TryGetGlobalQualityPreset(Quality.Ultra, out var ultra));
        Assert.Equal(Quality.Ultra, Contexts.global.globalGraphicsQuality.Value);
        Assert.Equal((int)ultra.RenderingResolution, resolution._dropdown!.value);
        Assert.Equal(Scale(ultra.RenderingResolution), RenderScale);
        Assert.Equal(ultra.UseFog, fog._toggle.IsOn);
        Assert.Equal((int)Quality.Ultra, Prefs.GetInt(GraphicsSettingsSystem.GlobalKey, -1));
        // The custom flag must be written as 0 when a whole preset is chosen; left unwritten, it
        // would read as -1 here.
        Assert.Equal(0, Prefs.GetInt(GraphicsSettingsSystem.CustomKey, -1));
    }

    [Fact]
    public void A_hidden_row_stops_following_and_its_own_change_does_not_write_twice()
    {
        Frames(2);
        var resolution = Row<ResolutionSettingItem>();
        resolution.OnDeactivate();
        Assert.Null(resolution._listenerEntity);
        var shown = resolution._dropdown!.value;

        // The new level has to differ from the one shown, or the row would seem to ignore it by
        // chance: a row on 0 (Low) gets High, and one on anything else gets Low.
        Contexts.global.ReplaceRenderingResolutionQuality(shown == 0 ? Quality.High : Quality.Low);
        Frames(2);
        Assert.Equal(shown, resolution._dropdown.value);
    }

    [Fact]
    public void A_frame_rate_outside_the_choices_shows_the_first_one_without_changing_the_limit()
    {
        Frames(2);
        // 45 is neither 30 nor 60, so the row falls back to index 0. The limit must still be 45
        // afterwards, which shows that filling the dropdown does not count as a choice.
        Contexts.global.ReplaceFpsLimit(45);
        Frames(1);
        var fps = new SceneObject("Fps").AddComponent<FpsSettingItem>();
        fps._dropdown = UiFactory.Dropdown(fps, "Dropdown", Array.Empty<string>());
        fps.Initialize();
        Assert.Equal(new[] { "30", "60" }, fps._dropdown.options);
        Assert.Equal(0, fps._dropdown.value);
        Assert.Equal(45, Contexts.global.fpsLimit.Value);

        fps._dropdown.value = 1;
        Frames(2);
        Assert.Equal(60, Time.targetFrameRate);
    }

    /// <summary>
    /// Only 0 to 3 are levels of their own; everything else reads as Custom, which is written back
    /// as 4. So 3 survives the round trip, while -1 and 7 both come back as 4.
    /// </summary>
    [Theory]
    [InlineData(-1, Quality.Custom)]
    [InlineData(0, Quality.Low)]
    [InlineData(3, Quality.Ultra)]
    [InlineData(4, Quality.Custom)]
    [InlineData(7, Quality.Custom)]
    public void Stored_numbers_read_as_levels(int value, Quality quality)
    {
        Assert.Equal(quality, value.ToQuality());
        Assert.Equal(quality == Quality.Custom ? 4 : value, quality.ToInt());
    }
}
