using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>
/// Where canvases are drawn: one frame is <see cref="Begin"/>, draws in order (later on top), <see cref="End"/>.
/// Everything is given in window pixels with the origin at the window's top-left corner and y down (the canvas
/// code has already converted from canvas units); a rectangle's (x, y) is its top-left corner. Texture
/// coordinates are 0..1 with v up, as textures store their rows bottom-up. Colours are final (alpha applied).
/// </summary>
public interface IUiBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Glyph advances and line metrics of a font, for layout; the same numbers the drawing uses.</summary>
    ITextMetrics GetMetrics(Font font);

    void Begin();

    /// <summary>A filled rectangle with rounded corners (radius 0: square).</summary>
    void DrawRect(Rect pixels, float radius, Color color);

    /// <summary>The outline of a rounded rectangle, drawn inside its edge.</summary>
    void DrawOutline(Rect pixels, float radius, float thickness, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint);

    /// <summary>A texture turned about the rectangle's centre by <paramref name="degrees"/>, counter-clockwise on screen.</summary>
    void DrawTexture(Texture texture, Rect uv, Rect pixels, Color tint, float degrees) => DrawTexture(texture, uv, pixels, tint);

    /// <summary>A 9-slice: the corners keep their size (border in texture pixels × <paramref name="borderScale"/>), the edges and centre stretch.</summary>
    void DrawSliced(Texture texture, Rect uv, Vector4 border, float borderScale, Rect pixels, Color tint);

    /// <summary>A fan of triangles around <c>points[0]</c>, textured when a texture is given (then <paramref name="uvs"/> match the points).</summary>
    void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Texture? texture, Color color);

    /// <summary>A run of text whose line box starts at <paramref name="topLeft"/>, at <paramref name="pixelSize"/> pixels per em.</summary>
    void DrawText(ReadOnlySpan<char> text, Font font, Vector2 topLeft, float pixelSize, Color color, bool bold);

    /// <summary>Limits drawing to a rectangle, or lifts the limit.</summary>
    void SetClip(bool enabled, Rect pixels);

    void End();
}
