using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>A rectangle of a texture, in texture pixels from the bottom-left, with a pivot in 0..1.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, ScreenRect rect, Vector2 pivot, string name = "")
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.name = name;
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture texture, string name = "") =>
        new(texture, new ScreenRect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), name);

    public string name { get; set; }
    public Texture texture { get; }
    public ScreenRect rect { get; }
    public Vector2 pivot { get; }

    /// <summary>The rectangle in texture coordinates (0..1).</summary>
    public ScreenRect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
}
