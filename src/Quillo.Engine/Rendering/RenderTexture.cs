namespace Quillo.Engine.Rendering;

/// <summary>
/// A picture a camera draws into (a minimap, a preview), which materials and sprites can then sample. Its pixels
/// live on the graphics device; <see cref="Texture.Version"/> rises each time a camera finishes drawing into it.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height) { }

    /// <summary>Called by the renderer after a camera drew into this texture.</summary>
    public void MarkRendered() => Version++;
}
