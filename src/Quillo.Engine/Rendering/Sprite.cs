using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>A rectangle of a texture, in texture pixels from the bottom-left, with a pivot in 0..1.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, ScreenRect rect, Vector2 pivot, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Name = name;
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture texture, string name = "") =>
        new(texture, new ScreenRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name);

    public string Name { get; set; }
    public Texture Texture { get; }
    public ScreenRect Rect { get; }
    public Vector2 Pivot { get; }

    /// <summary>The rectangle in texture coordinates (0..1).</summary>
    public ScreenRect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
