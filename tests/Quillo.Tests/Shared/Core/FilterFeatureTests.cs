/*
 * Checks the screen tint that FilterFeature adds to the render module, using a null backend that
 * counts tints. The engine must be made current before scene objects are created. Two cameras are
 * set up, one without a target texture and one drawing into its own, and a single Tick renders the
 * frame that the assertions read.
 */
using System.Numerics;
using Quillo.Shared.Core.Rendering;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Shared.Core;

public sealed class FilterFeatureTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly NullRenderBackend _backend = new(1280, 720);
    private readonly RenderModule _render;
    private readonly Camera _map;

    public FilterFeatureTests()
    {
        _render = _engine.AddModule(new RenderModule(_backend));
        _engine.MakeCurrent();
        FilterFeature.Install(_render);
        // Installed a second time on purpose; the tint test then expects exactly one feature in
        // the list.
        FilterFeature.Install(_render);
        new SceneObject("main").AddComponent<Camera>().transform.position = new Vector3(0f, 0f, -10f);
        _map = new SceneObject("map").AddComponent<Camera>();
        _map.targetTexture = new RenderTexture(64, 64);
    }

    public void Dispose() => _engine.Shutdown();

    /// <summary>
    /// Zero opacity tints nothing. At 0.3 both cameras are tinted, or just the main one when the
    /// map has post-processing off.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(0.3f, true, 2)]
    [InlineData(0.3f, false, 1)]
    public void The_tint_goes_over_every_camera_with_post_processing_while_its_opacity_is_above_zero(float opacity, bool mapTakesIt, int tinted)
    {
        _map.postProcessing = mapTakesIt;
        _render.screenTint = new Color(0.35f, 0.55f, 1f, opacity);
        _engine.Tick(1f / 60f);
        Assert.Equal(tinted, _backend.LastFrame.Tints);
        var feature = Assert.Single(_render.features.OfType<FilterFeature>());
        Assert.Equal(FilterFeature.BeforePostProcessing, feature.Pass!.RenderPassEvent);
        // In the third row one camera was tinted and yet this is false. The filter's flag follows
        // the map camera, not whether anything in the frame was tinted.
        Assert.Equal(opacity > 0f && mapTakesIt, feature.Pass.Filter.IsActive);
    }

    [Fact]
    public void Each_camera_hands_the_pass_its_own_picture()
    {
        var targets = new List<RenderTexture?>();
        _render.features.Add(new Spy(targets));
        _engine.Tick(1f / 60f);
        Assert.Equal(2, targets.Count);
        // Null is the main camera's target, as it was given no texture.
        Assert.Contains(null, targets);
        Assert.Contains(_map.targetTexture, targets);
    }

    /// <summary>
    /// Notes the colour target each time a camera asks for passes and adds no pass itself.
    /// </summary>
    private sealed class Spy(List<RenderTexture?> targets) : IRenderFeature
    {
        public void AddRenderPasses(ICameraRenderer renderer) => targets.Add(renderer.cameraColorTarget);
    }
}
