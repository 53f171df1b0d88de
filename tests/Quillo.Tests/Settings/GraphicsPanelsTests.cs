/*
 * Builds the graphics button panels by hand, presses their buttons and compares the global context
 * with the marks. Objects are wired while inactive and switched on last, so that the components
 * start with their fields set. Two frames come first to let the start values settle, and two more
 * follow a change before its effect is read.
 */
using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Settings;

namespace Quillo.Tests.SettingsUi;

/// <summary>The button panels write the same settings as the rows and mark whatever level is in force, Custom included.</summary>
public sealed class GraphicsPanelsTests : SettingsTest
{
    [Fact]
    public void The_preset_buttons_write_the_preset_and_their_marks_follow_it_to_custom()
    {
        Frames(2);
        var o = new SceneObject("Presets");
        o.SetActive(false);
        var panel = o.AddComponent<GlobalQualitySettings>();
        // Buttons go in by rising level from Low, which is what lets the checks below index the
        // list with (int)level.
        for (var level = Quality.Low; level <= Quality.Custom; level++)
        {
            var button = new SceneObject(level.ToString());
            button.transform.SetParent(o.transform, false);
            var toggle = button.AddComponent<ToggleGraphicButton>();
            toggle._targetQuality = level;
            toggle._btn = button.AddComponent<Button>();
            toggle._isOn = new SceneObject("Mark");
            panel._buttons.Add(toggle);
        }
        o.SetActive(true);
        Assert.True(panel._buttons[(int)Quality.Medium].IsOn);
        Assert.Single(panel._buttons, static b => b.IsOn);
        // The Custom button stays visible while a preset is in force.
        Assert.True(panel._buttons[(int)Quality.Custom].gameObject.activeSelf);

        panel._buttons[(int)Quality.High]._btn!.onClick.Invoke();
        Frames(2);
        Assert.Equal(Quality.High, Contexts.global.globalGraphicsQuality.Value);
        Assert.True(panel._buttons[(int)Quality.High].IsOn);

        // Fog now differs from the High preset, so the mark has to move to Custom; the single mark
        // shows that High lost its own.
        Contexts.global.ReplaceFogEffect(!Contexts.global.fogEffect.IsEnable);
        Frames(2);
        Assert.True(panel._buttons[(int)Quality.Custom].IsOn);
        Assert.Single(panel._buttons, static b => b.IsOn);

        EngineObject.DestroyImmediate(o);
        // Destroying the panel clears its entity at once, without another frame.
        Assert.Null(panel._entity);
    }

    [Fact]
    public void Pressing_the_fog_button_twice_restores_the_fog()
    {
        Frames(2);
        var before = Contexts.global.fogEffect.IsEnable;
        var o = new SceneObject("Fog");
        o.SetActive(false);
        var fog = o.AddComponent<ToggleFog>();
        fog._button = o.AddComponent<Button>();
        fog._isOn = new SceneObject("Mark");
        o.SetActive(true);
        // The mark is already right on activation, before a frame has run.
        Assert.Equal(before, fog._isOn.activeSelf);

        fog._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(!before, Contexts.global.fogEffect.IsEnable);
        Assert.Equal(!before, fog._isOn.activeSelf);
        fog._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(before, Contexts.global.fogEffect.IsEnable);
    }
}
