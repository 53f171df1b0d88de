/*
 * Checks that the stored preferences, the global settings components and the engine's own render
 * values follow one another. Initialize loads the preferences into the components; each Execute
 * then runs the settings system and the frame-rate system, which pass changes on to the engine and
 * back to storage. Some tests write preferences before Initialize to act as an earlier session,
 * and one starts a second set of contexts to act as a restart. The level-of-detail test goes
 * further and looks at which mesh is really visible.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Graphics;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Shared.Rules;

/// <summary>The graphics settings: loaded at start, a quality expanded into its settings, a moved setting making it Custom.</summary>
public sealed class GraphicsSettingsTests : GameTest
{
    private readonly Contexts _contexts = new();
    private readonly Systems _systems;

    public GraphicsSettingsTests()
    {
        Engine.MakeCurrent();
        // The module has to be there before the systems run, because the level-of-detail setting
        // is written to it. The null backend lets it work with no real output.
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        _systems = new Systems().Add(new GraphicsSettingsSystem(_contexts, Quillo.Game.QuilloGame.Current)).Add(new ChangeFpsSystem(_contexts));
    }

    /// <summary>
    /// Leaves out Initialize, so that a test can store preferences first and load them when it is
    /// ready.
    /// </summary>
    private void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _systems.Execute();
    }

    [Fact]
    public void A_first_start_takes_medium_and_stores_its_settings_a_frame_later()
    {
        _systems.Initialize();
        // Storing comes a frame after loading, so a single frame would be too early for the Prefs
        // checks below.
        Run(2);

        var global = _contexts.global;
        Assert.Equal(Quality.Medium, global.globalGraphicsQuality.Value);
        Assert.True(GraphicsSettingsSystem.GraphicsSettings!.TryGetGlobalQualityPreset(Quality.Medium, out var medium));
        Assert.Equal(medium.UseFog, global.fogEffect.IsEnable);
        Assert.Equal(medium.FpsLimit, Time.targetFrameRate);
        // The default of -1 is none of the expected values, so a key that was never written fails
        // the check.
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
        // The opposite of what the preset chose, so it is sure to differ from Medium whatever the
        // config says.
        var fog = !global.fogEffect.IsEnable;
        global.ReplaceFogEffect(fog);
        Run();
        Assert.Equal(Quality.Custom, global.globalGraphicsQuality.Value);
        Assert.Equal(fog, RenderSettings.fog);
        // The first frame makes the quality Custom and sets the fog; the flag for custom values is
        // read from storage only after one more.
        Run();
        Assert.Equal(1, Prefs.GetInt(GraphicsSettingsSystem.CustomKey));

        // Fresh contexts share only the preferences with the old ones, so whatever is loaded here
        // must have been stored.
        var next = new Contexts();
        new GraphicsSettingsSystem(next, Quillo.Game.QuilloGame.Current).Initialize();
        Assert.Equal(Quality.Custom, next.global.globalGraphicsQuality.Value);
        Assert.Equal(fog, next.global.fogEffect.IsEnable);
    }

    // A group 10 m across, detailed above half the view's height and simple above a tenth: at 60 degrees and the
    // Medium setting it is detailed up to 17 m away and simple up to 87 m.
    [Theory]
    [InlineData(Quality.Medium, 25f, 1)]
    [InlineData(Quality.Low, 25f, 1)]
    [InlineData(Quality.High, 25f, 0)]
    [InlineData(Quality.Ultra, 25f, 0)]
    [InlineData(Quality.Medium, 60f, 1)]
    [InlineData(Quality.Low, 60f, -1)]
    [InlineData(Quality.Medium, 100f, -1)]
    [InlineData(Quality.Ultra, 100f, 1)]
    public void The_level_of_detail_setting_moves_where_objects_change_to_simpler_levels(Quality detail, float distance, int level)
    {
        _systems.Initialize();
        Run(2);
        _contexts.global.ReplaceLevelOfDetailQuality(detail);
        Run();
        var render = Engine.GetModule<RenderModule>()!;
        Assert.Equal(GraphicsSettingsSystem.LodBias(detail), render.lodBias);

        var camera = new SceneObject("camera").AddComponent<Camera>();
        // At 60 degrees a 10 m group fills about 8.66 / distance of the view's height. At 25 m
        // that is 0.35, under 0.5, so Medium shows the simple level; High must scale it by more
        // than about 1.44 to show the detailed one.
        camera.transform.position = new Vector3(0f, 0f, -distance);
        var root = new SceneObject("group");
        MeshRenderer Level(string name)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(root.transform, false);
            o.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(Vector3.One);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = new Material("Box");
            return renderer;
        }
        var (detailed, simple) = (Level("detailed"), Level("simple"));
        var group = root.AddComponent<LODGroup>();
        group.SetLODs([new LOD(0.5f, [detailed]), new LOD(0.1f, [simple])]);
        // Given by hand, so that the 10 m behind the distances does not depend on the small boxes
        // used as meshes.
        group.size = 10f;
        Frames(1);

        Assert.Equal(level, group.currentLOD);
        // At level -1 both checks expect false: beyond the last level the group is not drawn at
        // all.
        Assert.Equal(level == 0, detailed.isVisible);
        Assert.Equal(level == 1, simple.isVisible);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    [InlineData(45, 45)]
    public void A_stored_frame_rate_choice_reads_as_a_rate(int stored, int expected)
    {
        // Marks the single settings as the ones to load; otherwise the preset's frame rate would
        // be taken. A stored 0 or 1 is a place in the list of 30 and 60, while 45 is no such place
        // and is read as the rate itself.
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
        // The custom flag is not set, so the quality is read from this key. No preset answers to
        // 4, and loading falls back to Medium.
        Prefs.SetInt(GraphicsSettingsSystem.GlobalKey, 4);
        _systems.Initialize();
        Assert.Equal(Quality.Medium, _contexts.global.globalGraphicsQuality.Value);
    }
}
