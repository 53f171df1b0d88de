using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.UI;

/// <summary>What a graphic gets to draw itself: the backend, its rectangle in canvas units and in pixels, the
/// inherited opacity and the canvas scale (pixels per unit). One instance is reused for every graphic.</summary>
public sealed class UiDrawContext
{
    public IUiBackend backend { get; internal set; } = null!;

    public Rect canvasRect { get; internal set; }

    public Rect pixelRect { get; internal set; }

    /// <summary>Pixels per canvas unit, scale of the rectangles above included.</summary>
    public float scale { get; internal set; } = 1f;

    public float alpha { get; internal set; } = 1f;

    public int screenHeight { get; internal set; }

    /// <summary>Pixels per canvas unit of the canvas itself.</summary>
    public float canvasScale { get; internal set; } = 1f;

    /// <summary>A canvas rectangle in pixels (top-left origin, y down).</summary>
    public Rect ToPixels(Rect canvas) =>
        new(canvas.x * canvasScale, screenHeight - canvas.yMax * canvasScale, canvas.width * canvasScale, canvas.height * canvasScale);

    /// <summary>A point normalised to <see cref="pixelRect"/> (0..1, y up), in pixels.</summary>
    public Vector2 PixelAt(Vector2 normalized) =>
        new(pixelRect.x + pixelRect.width * normalized.X, pixelRect.y + pixelRect.height * (1f - normalized.Y));

    public Color Apply(Color c) => new(c.r, c.g, c.b, c.a * alpha);
}
