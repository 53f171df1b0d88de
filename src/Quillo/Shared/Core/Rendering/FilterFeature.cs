using Quillo.Engine.Rendering;

namespace Quillo.Shared.Core.Rendering;

/// <summary>Plugs the full-screen colour filter into the renderer: for every camera drawn it queues the filter pass on that camera's image.</summary>
public sealed class FilterFeature : IRenderFeature
{
    /// <summary>The renderer's event just before post-processing.</summary>
    public const int BeforePostProcessing = 550;

    private FilterPass? _filterPass;

    /// <summary>Kept for the pipeline's settings; the pass always runs before post-processing whatever it holds.</summary>
    public int passEvent;

    public FilterPass? Pass => _filterPass;

    public void Create() => _filterPass = new FilterPass(BeforePostProcessing);

    public void AddRenderPasses(ICameraRenderer renderer)
    {
        if (_filterPass == null)
            Create();
        _filterPass!.Setup(renderer.cameraColorTarget);
        renderer.EnqueuePass(_filterPass);
    }

    /// <summary>Adds the feature to the render module's pipeline, once.</summary>
    public static void Install(RenderModule render)
    {
        foreach (var feature in render.features)
            if (feature is FilterFeature)
                return;
        render.features.Add(new FilterFeature());
    }
}
