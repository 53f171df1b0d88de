namespace Quillo.Core.Rendering;

/// <summary>Plugs the full-screen colour filter into the renderer: for every camera drawn it queues the filter pass on that camera's image.</summary>
public sealed class FilterFeature
{
    /// <summary>The renderer's event just before post-processing.</summary>
    public const int BeforePostProcessing = 550;

    private FilterPass? _filterPass;

    /// <summary>Kept for the pipeline's settings; the pass always runs before post-processing whatever it holds.</summary>
    public int passEvent;

    public FilterPass? Pass => _filterPass;

    public void Create() => _filterPass = new FilterPass(BeforePostProcessing);

    public void AddRenderPasses(IFilterRenderer renderer)
    {
        if (_filterPass == null)
            Create();
        _filterPass!.Setup(renderer.CameraColorTarget);
        renderer.EnqueuePass(_filterPass);
    }
}
