namespace Quillo.Engine.Rendering;

/// <summary>A pass over a camera's finished picture, queued by a render feature and run right after it is queued.</summary>
public interface IRenderPass
{
    void Execute(ICameraRenderer renderer, IRenderBackend backend);
}
