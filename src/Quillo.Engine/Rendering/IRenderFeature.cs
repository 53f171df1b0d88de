namespace Quillo.Engine.Rendering;

/// <summary>
/// A feature of the render module's pipeline: for every camera drawn, once its surfaces are drawn and before its
/// picture goes through the screen effects, it may queue passes over that camera's picture.
/// </summary>
public interface IRenderFeature
{
    void AddRenderPasses(ICameraRenderer renderer);
}
