/*
 * Checks three kinds of graphics button against the Global context: the preset buttons, the on/off
 * buttons for fog and frame rate, and the race panel that reports a changed preset. Each test
 * builds its objects inactive, wires the private fields and then activates them, because the
 * components take their first state from the context on activation. Clicks and direct context
 * writes are followed by a few frames before the marks are read, since the marks follow the
 * context and are not set by the test.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Settings;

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
        // Buttons are added in enum order, from Low to Custom, so a button's index in _buttons
        // equals its level's number. The casts from Quality to an index below depend on that.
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
        // The test sets no preset before this, so Medium is the level the settings start with.
        Assert.True(panel._buttons[(int)Quality.Medium].IsOn);
        Assert.Single(panel._buttons, static b => b.IsOn);
        Assert.True(panel._buttons[(int)Quality.Custom].gameObject.activeSelf);

        panel._buttons[(int)Quality.High]._btn!.onClick.Invoke();
        Frames(2);
        Assert.Equal(Quality.High, Contexts.global.globalGraphicsQuality.Value);
        Assert.True(panel._buttons[(int)Quality.High].IsOn);

        // Changing the fog alone breaks the match with High, so the level in force turns to Custom
        // and the single mark moves there without any button being pressed.
        Contexts.global.ReplaceFogEffect(!Contexts.global.fogEffect.IsEnable);
        Frames(2);
        Assert.True(panel._buttons[(int)Quality.Custom].IsOn);
        Assert.Single(panel._buttons, static b => b.IsOn);

        EngineObject.DestroyImmediate(o);
        // The panel reference can still be read after its object is destroyed; a null _entity
        // shows that the panel let go of its context listener.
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
        // The mark has to be right from activation, before any click, whichever way the fog was
        // set.
        Assert.Equal(before, fog._isOn.activeSelf);

        fog._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(!before, Contexts.global.fogEffect.IsEnable);
        Assert.Equal(!before, fog._isOn.activeSelf);
        // With fog on at the start the value runs true, false, true, so the second click must
        // start from the value the first one wrote.
        fog._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(before, Contexts.global.fogEffect.IsEnable);
    }

    [Fact]
    public void The_frame_rate_lock_holds_the_lowest_limit_and_its_mark_follows_the_limit_chosen_anywhere()
    {
        Frames(2);
        // The limit starts at 60 so that the lock is open; at 30 its mark would already be on and
        // the first click would release it.
        Contexts.global.ReplaceFpsLimit(60);
        Frames(2);
        var o = new SceneObject("Lock");
        o.SetActive(false);
        var fpsLock = o.AddComponent<ToggleFpsLock>();
        fpsLock._button = o.AddComponent<Button>();
        fpsLock._isOn = new SceneObject("Mark");
        o.SetActive(true);
        Assert.False(fpsLock._isOn.activeSelf);

        fpsLock._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(30, Contexts.global.fpsLimit.Value);
        Assert.Equal(30, Quillo.Engine.Time.targetFrameRate);
        Assert.True(fpsLock._isOn.activeSelf);

        // The frame-limit row, or anything else, moves the mark too.
        Contexts.global.ReplaceFpsLimit(60);
        Frames(2);
        Assert.False(fpsLock._isOn.activeSelf);
        // No frame runs between these two clicks, so the second must already see the limit left by
        // the first: 60 goes to 30 and back to 60.
        fpsLock._button.onClick.Invoke();
        fpsLock._button.onClick.Invoke();
        Frames(2);
        Assert.Equal(60, Contexts.global.fpsLimit.Value);
    }

    /// <summary>
    /// Low to Ultra is reported as "Very High", not by its enum name. High to High gives no report
    /// because nothing changed, and Medium to Custom gives none although the level did change.
    /// </summary>
    [Theory]
    // preset when shown, preset when hidden, the "Graphics" report sent (none: no report)
    [InlineData(Quality.Medium, Quality.High, "High")]
    [InlineData(Quality.Low, Quality.Ultra, "Very High")]
    [InlineData(Quality.High, Quality.High, null)]
    [InlineData(Quality.Medium, Quality.Custom, null)]
    public void The_race_panel_marks_the_preset_it_opened_with_and_reports_a_new_one_when_hidden(Quality shown, Quality hidden, string? report)
    {
        Frames(2);
        Contexts.global.ReplaceGlobalGraphicsQuality(shown);
        Frames(2);
        var o = new SceneObject("Options");
        o.SetActive(false);
        var options = o.AddComponent<GraphicsSettingsOptions>();
        var buttons = new List<ToggleGraphicButton>();
        // Only Low to Ultra get a button here. No _targetQuality is set, so a button's place in
        // the group is what ties it to its level.
        for (var level = 0; level < 4; level++)
        {
            var b = new SceneObject("Level " + level).AddComponent<ToggleGraphicButton>();
            b._isOn = new SceneObject("Mark");
            b._isOn.SetActive(false);
            buttons.Add(b);
        }
        options.group = buttons.ToArray();
        var reports = new List<string>();
        void Logged(string name, IReadOnlyDictionary<string, string> values)
        {
            // Other events, and "Settings" events without a "Graphics" value, are passed over, so
            // the final comparison concerns the preset report alone.
            if (name == "Settings" && values.TryGetValue("Graphics", out var v)) reports.Add(v);
        }
        Quillo.Shared.Platform.Store.AnalyticsManager.Logged += Logged;
        try
        {
            // Activation is when the panel marks and remembers the preset, so the shown level must
            // be in the context by now. Deactivation below compares it with the level then in
            // force.
            o.SetActive(true);
            Assert.Equal((int)shown, buttons.FindIndex(static b => b.IsOn));
            Assert.Single(buttons, static b => b.IsOn);
            Contexts.global.ReplaceGlobalGraphicsQuality(hidden);
            Frames(2);
            o.SetActive(false);
        }
        finally
        {
            // The event is static, so the handler is removed even when an assertion throws;
            // otherwise it would go on collecting reports during later tests.
            Quillo.Shared.Platform.Store.AnalyticsManager.Logged -= Logged;
        }
        Assert.Equal(report == null ? Array.Empty<string>() : new[] { report }, reports);
    }
}
