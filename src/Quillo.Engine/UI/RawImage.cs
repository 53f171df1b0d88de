using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.UI;

/// <summary>
/// A texture (or render target) drawn through a texture rectangle; a scrolling uv rect repeats a pattern. Turned
/// about its z axis (its object's local rotation), the texture draws turned about the rectangle's centre.
/// </summary>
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
        else if (Turn() is var degrees && degrees != 0f) context.backend.DrawTexture(texture, uvRect, context.pixelRect, color, degrees);
        else context.backend.DrawTexture(texture, uvRect, context.pixelRect, color);
    }

    // The turn about z in degrees, counter-clockwise on screen; 0 when the object is not turned.
    private float Turn()
    {
        var z = transform.localEulerAngles.Z;
        return z < 0.01f || z > 359.99f ? 0f : z;
    }
}
