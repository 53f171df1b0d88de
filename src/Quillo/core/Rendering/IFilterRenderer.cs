namespace Quillo.Core.Rendering;

/// <summary>
/// The renderer as the full-screen filter sees it while one camera is drawn: that camera's colour target and the
/// queue of full-screen passes. The renderer's tint pass plugs in here.
/// </summary>
public interface IFilterRenderer
{
    object? CameraColorTarget { get; }

    void EnqueuePass(FilterPass pass);
}
