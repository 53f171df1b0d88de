using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Core.Rendering;

/// <summary>
/// The full-screen colour filter pass: it tints a camera's picture with the active filter settings (their colour at
/// their opacity), before the picture goes through the screen effects. Cameras without post-processing are left alone.
/// </summary>
public sealed class FilterPass : IRenderPass
{
    public const string RenderTag = "Render FilterProcessSettings Effects";

    public FilterPass(int renderPassEvent) => RenderPassEvent = renderPassEvent;

    /// <summary>When the pass runs in the renderer's order; the filter always runs just before post-processing.</summary>
    public int RenderPassEvent { get; }

    /// <summary>The colour target of the camera being drawn (null: the screen's 3D picture).</summary>
    public RenderTexture? CurrentTarget { get; private set; }

    /// <summary>The settings the last camera drawn was filtered with; inactive when nothing was drawn.</summary>
    public FilterProcessSettings Filter { get; private set; }

    public void Setup(RenderTexture? target) => CurrentTarget = target;

    public void Execute(ICameraRenderer renderer, IRenderBackend backend)
    {
        Filter = default;
        if (!renderer.postProcessing)
            return;
        var filter = FilterProcessSettings.From(renderer.filterColor);
        if (!filter.IsActive)
            return;
        Filter = filter;
        backend.DrawCameraTint(filter.color.WithAlpha(filter.opacity));
    }
}
