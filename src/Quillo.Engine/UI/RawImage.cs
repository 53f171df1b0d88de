using Quillo.Engine.Rendering;

namespace Quillo.Engine.UI;

/// <summary>A texture (or render target) drawn through a texture rectangle; a scrolling uv rect repeats a pattern.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, 0..1 (v up); values beyond 1 repeat a texture set to wrap.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.a <= 0f) return;
        if (texture == null) context.backend.DrawRect(context.pixelRect, 0f, color);
        else context.backend.DrawTexture(texture, uvRect, context.pixelRect, color);
    }
}
