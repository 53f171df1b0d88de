using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.UI;

/// <summary>
/// A texture (or render target) drawn through a texture rectangle; a scrolling uv rect repeats a pattern. Turned
/// about its z axis (its object's local rotation), the texture draws turned about the rectangle's centre.
/// </summary>
public sealed class RawImage : Graphic
{
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _cornerUvs = new Vector2[4];

    public Texture? texture { get; set; }

    /// <summary>The part of the texture shown, 0..1 (v up); values beyond 1 repeat a texture set to wrap.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.a <= 0f) return;
        if (texture == null) context.backend.DrawRect(context.pixelRect, 0f, color);
        else if (Turn() is var turn && turn != 0f) DrawTurned(context, turn, color);
        else context.backend.DrawTexture(texture, uvRect, context.pixelRect, color);
    }

    // The turn about z in radians, counter-clockwise on screen; 0 when the object is not turned.
    private float Turn()
    {
        var z = transform.localEulerAngles.Z;
        if (z < 0.01f || z > 359.99f) return 0f;
        return z * MathF.PI / 180f;
    }

    private void DrawTurned(UiDrawContext context, float turn, Color color)
    {
        var r = context.pixelRect;
        var uv = uvRect;
        var centre = new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
        var cos = MathF.Cos(turn);
        var sin = MathF.Sin(turn);
        // Corners top-left, top-right, bottom-right, bottom-left; pixels run down, texture v runs up.
        for (var i = 0; i < 4; i++)
        {
            var u = i is 1 or 2 ? 1f : 0f;
            var v = i is 0 or 1 ? 1f : 0f;
            var dx = (u - 0.5f) * r.width;
            var dy = (0.5f - v) * r.height;
            _corners[i] = centre + new Vector2(dx * cos + dy * sin, -dx * sin + dy * cos);
            _cornerUvs[i] = new Vector2(uv.x + uv.width * u, uv.y + uv.height * v);
        }
        context.backend.DrawFan(_corners, _cornerUvs, texture, color);
    }
}
