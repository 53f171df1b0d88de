/*
 * Drives the two graphics systems by hand and checks what they leave in the global context, in
 * Prefs, in RenderSettings and in Time. The constructor makes the engine current, gives it a
 * render module and builds the systems; a test then stores Prefs values if it needs them, calls
 * Initialize and steps frames through Run. Prefs carries a choice from one start to the next, so
 * it has to be filled before Initialize.
 */
using Quillo.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Gameplay.Rules.Graphics;
using Quillo.Tests.Core;

namespace Quillo.Tests.Rules;

/// <summary>The graphics settings: loaded at start, a quality expanded into its settings, a moved setting making it Custom.</summary>
public sealed class GraphicsSettingsTests : GameTest
{
    private readonly Contexts _contexts = new();
    private readonly Systems _systems;

    public GraphicsSettingsTests()
    {
        Engine.MakeCurrent();
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        _systems = new Systems().Add(new GraphicsSettingsSystem(_contexts)).Add(new ChangeFpsSystem(_contexts));
    }

    private void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _systems.Execute();
    }

    [Fact]
    public void A_first_start_takes_medium_and_stores_its_settings_a_frame_later()
    {
        _systems.Initialize();
        // The second frame matters: the settings reach Prefs one frame after they take effect.
        Run(2);

        var global = _contexts.global;
        Assert.Equal(Quality.Medium, global.globalGraphicsQuality.Value);
        Assert.True(GraphicsSettingsSystem.GraphicsSettings!.TryGetGlobalQualityPreset(Quality.Medium, out var medium));
        Assert.Equal(medium.UseFog, global.fogEffect.IsEnable);
        Assert.Equal(medium.FpsLimit, Time.targetFrameRate);
        // The default of -1 tells a missing key from a stored 0, so the 0 read from CustomKey
        // below proves it was written.
        Assert.Equal((int)Quality.Medium, Prefs.GetInt(GraphicsSettingsSystem.GlobalKey, -1));
        Assert.Equal(0, Prefs.GetInt(GraphicsSettingsSystem.CustomKey, -1));
        Assert.Equal(medium.UseFog ? 1 : 0, Prefs.GetInt(GraphicsSettingsSystem.FogKey, -1));
        Assert.Equal(new[] { 30, 60 }, GraphicsSettingsSystem.FpsPresets);
        Assert.Contains(Sink.Entries, e => e.Message.Contains("GlobalQuality = Medium", StringComparison.Ordinal));
    }

    [Fact]
    public void Moving_one_setting_off_the_preset_makes_the_quality_custom_and_the_next_start_loads_the_custom_values()
    {
        _systems.Initialize();
        Run(2);
        var global = _contexts.global;
        // Inverting the current value leaves the preset whatever fog the medium preset asks for.
        var fog = !global.fogEffect.IsEnable;
        global.ReplaceFogEffect(fog);
        Run();
        Assert.Equal(Quality.Custom, global.globalGraphicsQuality.Value);
        Assert.Equal(fog, RenderSettings.fog);
        Run();
        Assert.Equal(1, Prefs.GetInt(GraphicsSettingsSystem.CustomKey));

        // Fresh contexts hold nothing of the first run, so the custom quality and the fog have to
        // come from what was stored.
        var next = new Contexts();
        new GraphicsSettingsSystem(next).Initialize();
        Assert.Equal(Quality.Custom, next.global.globalGraphicsQuality.Value);
        Assert.Equal(fog, next.global.fogEffect.IsEnable);
    }

    /// <summary>
    /// A stored 0 or 1 is read as a position in the presets 30 and 60, while 45 is taken as the
    /// rate itself.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    [InlineData(45, 45)]
    public void A_stored_frame_rate_choice_reads_as_a_rate(int stored, int expected)
    {
        // The custom flag makes the start load the single stored settings, as after a moved
        // setting.
        Prefs.SetInt(GraphicsSettingsSystem.CustomKey, 1);
        Prefs.SetInt(GraphicsSettingsSystem.FpsKey, stored);
        _systems.Initialize();
        Assert.Equal(expected, _contexts.global.fpsLimit.Value);
        Run();
        Assert.Equal(expected, Time.targetFrameRate);
    }

    [Fact]
    public void A_stored_quality_outside_the_presets_starts_on_medium()
    {
        // 4 names no preset, so the start falls back to Medium.
        Prefs.SetInt(GraphicsSettingsSystem.GlobalKey, 4);
        _systems.Initialize();
        Assert.Equal(Quality.Medium, _contexts.global.globalGraphicsQuality.Value);
    }
}
