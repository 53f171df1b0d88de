using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Features.Effects;

/// <summary>
/// The shine that sweeps across a highlighted button: a soft slanted streak drawn in <see cref="SweepFrames"/>
/// pictures from left to right, then <see cref="RestFrames"/> empty ones, so the shine passes about every two seconds.
/// </summary>
public static class GlintSprites
{
    public const int SweepFrames = 14;
    public const int RestFrames = 46;
    public const int Width = 96;
    public const int Height = 24;

    private static List<Sprite>? s_sprites;

    public static List<Sprite> Sprites => s_sprites ??= Make();

    /// <summary>Lays the shine over <paramref name="button"/>, under its label, looping while the button is shown.</summary>
    public static GlintEffect Add(Button button)
    {
        var archive = button.gameObject.AddComponent<GlintSpritesArchive>();
        archive.Setup(Sprites);
        var shine = UiFactory.Create("Glint", button);
        shine.Stretch();
        shine.transform.SetAsFirstSibling();
        var image = shine.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.cornerRadius = UiFactory.PanelRadius;
        image.sprite = Sprites[^1];
        var glint = shine.gameObject.AddComponent<GlintEffect>();
        glint.Setup(image, true, 0.5f, archive);
        return glint;
    }

    private static List<Sprite> Make()
    {
        var sprites = new List<Sprite>(SweepFrames + RestFrames);
        // The empty pictures are one and the same: while the shine rests, the button's frames stay the same, and a
        // still menu is not drawn again.
        Sprite? rest = null;
        for (var frame = 0; frame < SweepFrames + RestFrames; frame++)
        {
            if (frame >= SweepFrames && rest != null)
            {
                sprites.Add(rest);
                continue;
            }
            var texture = new Texture2D(Width, Height) { name = "Glint " + frame };
            if (frame < SweepFrames)
            {
                // The streak's centre runs from just off the left edge to just off the right.
                var centre = -Width * 0.2f + frame * (Width * 1.4f) / (SweepFrames - 1);
                for (var y = 0; y < Height; y++)
                {
                    for (var x = 0; x < Width; x++)
                    {
                        var slanted = x - centre + (y - Height * 0.5f) * 0.6f;
                        var a = MathF.Max(0f, 1f - MathF.Abs(slanted) / 10f);
                        texture.Pixels[y * Width + x] = new Color32(255, 255, 255, (byte)(a * a * 110f));
                    }
                }
            }
            texture.Apply();
            var sprite = Sprite.Create(texture, texture.name);
            if (frame >= SweepFrames) rest = sprite;
            sprites.Add(sprite);
        }
        return sprites;
    }
}
