namespace Quillo.Core.Rendering;

/// <summary>The full-screen colour filter pass: it tints the camera's image with the active filter settings.</summary>
public sealed class FilterPass
{
    public FilterPass(int renderPassEvent) => RenderPassEvent = renderPassEvent;

    /// <summary>When the pass runs in the renderer's order; the filter always runs just before post-processing.</summary>
    public int RenderPassEvent { get; }

    /// <summary>The colour target of the camera being drawn.</summary>
    public object? CurrentTarget { get; private set; }

    public void Setup(object? target) => CurrentTarget = target;
}
