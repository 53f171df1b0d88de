using System.Numerics;
using Quillo.Engine.Rendering;
using Color = Quillo.Engine.Mathematics.Color;

namespace Quillo.Engine.UI;

/// <summary>
/// A sprite, or without one a plain rectangle (rounded by <see cref="cornerRadius"/>, or only its outline when
/// <see cref="outlineWidth"/> is above 0), drawn simple, 9-sliced or filled. Sprites carry no slicing border, so
/// the image holds it (<see cref="border"/>: left, bottom, right, top in texture pixels).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    private readonly Vector2[] _fan = new Vector2[FillGeometry.MaxFanPoints];
    private readonly Vector2[] _fanUv = new Vector2[FillGeometry.MaxFanPoints];

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; }

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for the values of each method.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>How much is drawn, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units for an image without a sprite.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Above 0: draws only the outline, this many canvas units thick (an image without a sprite).</summary>
    public float outlineWidth { get; set; }

    /// <summary>The 9-slice border of the sprite in texture pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; set; }

    /// <summary>Sprite pixels per canvas unit for the slicing border.</summary>
    public float pixelsPerUnit { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height) / pixelsPerUnit;
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor(context);
        if (color.a <= 0f) return;
        var pixels = context.pixelRect;
        var b = context.backend;
        if (sprite == null)
        {
            var radius = cornerRadius * context.scale;
            if (type == ImageType.Filled)
            {
                DrawFill(context, pixels, null, Rect.zero, color, radius);
                return;
            }
            if (outlineWidth > 0f) b.DrawOutline(pixels, radius, outlineWidth * context.scale, color);
            else b.DrawRect(pixels, radius, color);
            return;
        }
        var uv = ToRect(sprite.uvRect);
        if (preserveAspect) pixels = Fit(pixels, sprite.rect.width / MathF.Max(1f, sprite.rect.height));
        switch (type)
        {
            case ImageType.Sliced when border != Vector4.Zero:
                b.DrawSliced(sprite.texture, uv, border, context.scale / pixelsPerUnit, pixels, color);
                break;
            case ImageType.Filled:
                DrawFill(context, pixels, sprite.texture, uv, color, 0f);
                break;
            default:
                b.DrawTexture(sprite.texture, uv, pixels, color);
                break;
        }
    }

    private void DrawFill(UiDrawContext context, Rect pixels, Texture? texture, Rect uv, Color color, float radius)
    {
        if (_fillAmount <= 0f) return;
        var b = context.backend;
        if (fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var part = FillGeometry.Linear(fillMethod, fillOrigin, _fillAmount);
            // Normalised y runs up, pixels run down.
            var shown = new Rect(pixels.x + pixels.width * part.x, pixels.y + pixels.height * (1f - part.yMax),
                pixels.width * part.width, pixels.height * part.height);
            if (texture == null)
            {
                b.DrawRect(shown, MathF.Min(radius, MathF.Min(shown.width, shown.height) * 0.5f), color);
                return;
            }
            var partUv = new Rect(uv.x + uv.width * part.x, uv.y + uv.height * part.y, uv.width * part.width, uv.height * part.height);
            b.DrawTexture(texture, partUv, shown, color);
            return;
        }
        var n = FillGeometry.Radial(fillMethod, fillOrigin, fillClockwise, _fillAmount, _fan);
        if (n < 3) return;
        for (var i = 0; i < n; i++)
        {
            var p = _fan[i];
            _fanUv[i] = new Vector2(uv.x + uv.width * p.X, uv.y + uv.height * p.Y);
            _fan[i] = new Vector2(pixels.x + pixels.width * p.X, pixels.y + pixels.height * (1f - p.Y));
        }
        b.DrawFan(_fan.AsSpan(0, n), _fanUv.AsSpan(0, n), texture, color);
    }

    internal static Rect ToRect(ScreenRect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>The largest rectangle of the given width-to-height ratio centred in <paramref name="r"/>.</summary>
    internal static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0f || r.height <= 0f) return r;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    public float minWidth => -1f;
    public float preferredWidth => sprite == null ? -1f : sprite.rect.width / pixelsPerUnit;
    public float flexibleWidth => -1f;
    public float minHeight => -1f;
    public float preferredHeight => sprite == null ? -1f : sprite.rect.height / pixelsPerUnit;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;
}
