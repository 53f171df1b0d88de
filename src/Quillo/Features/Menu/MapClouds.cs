using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Player;

namespace Quillo.Features.Menu;

/// <summary>
/// Soft clouds behind a chapter's map: a wide layer of them, masked to the map's panel and drawn under its title,
/// points and briefing, that slides with the mission strip at a fraction of its speed, so the sky seems far behind
/// the points.
/// </summary>
public static class MapClouds
{
    /// <summary>How far the clouds move for each unit the strip's points move.</summary>
    public const float Parallax = 0.35f;

    /// <summary>The layer reaches this far to the left of the map, for a map first shown already scrolled.</summary>
    public const float Lead = 3000f;

    /// <summary>The layer's width: clouds for a strip of points up to about 25 000 units long.</summary>
    public const float Width = 12000f;

    public static LevelGalleryCloud Build(RectTransform map, RectTransform points)
    {
        var sky = UiFactory.Create("Clouds", map);
        // Inside the panel's rounded corners.
        sky.Stretch(12f, 12f, 12f, 12f);
        sky.gameObject.AddComponent<RectMask2D>();
        sky.transform.SetAsFirstSibling();

        var layer = UiFactory.Create("Cloud layer", sky);
        layer.anchorMin = Vector2.Zero;
        layer.anchorMax = new Vector2(0f, 1f);
        layer.pivot = new Vector2(0f, 0.5f);
        layer.offsetMin = new Vector2(-Lead, 0f);
        layer.offsetMax = new Vector2(Width - Lead, 0f);

        var texture = Paint();
        // The same clouds every time: a few dice rolls with a fixed seed.
        var dice = new Random(2204);
        for (var x = 0f; x < Width; x += 300f + (float)dice.NextDouble() * 220f)
        {
            var width = 240f + (float)dice.NextDouble() * 200f;
            // Most ride above the points, in the title's band; some sink behind the points and peek between them.
            var y = dice.NextDouble() < 0.8 ? -10f - (float)dice.NextDouble() * 90f : -260f - (float)dice.NextDouble() * 200f;
            var cloud = UiFactory.Create("Cloud", layer).gameObject.AddComponent<RawImage>();
            cloud.texture = texture;
            cloud.raycastTarget = false;
            cloud.color = new Color(1f, 1f, 1f, 0.14f + (float)dice.NextDouble() * 0.1f);
            cloud.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, y), new Vector2(width, width * 0.5f));
        }

        var follower = layer.gameObject.AddComponent<LevelGalleryCloud>();
        follower.Setup(points.transform, new Vector2(Parallax, 0f));
        return follower;
    }

    private const int TextureWidth = 256;
    private const int TextureHeight = 128;

    // Round puffs on a flat base, white fading to a cool grey at the bottom, with soft edges. Rows go up from the bottom.
    private static Texture2D Paint()
    {
        ReadOnlySpan<Vector3> puffs = [new(70f, 46f, 34f), new(118f, 66f, 50f), new(172f, 58f, 40f), new(208f, 42f, 28f)];
        const float baseY = 14f;
        var texture = new Texture2D(TextureWidth, TextureHeight) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < TextureHeight; y++)
        {
            for (var x = 0; x < TextureWidth; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var distance = float.MaxValue;
                foreach (var puff in puffs)
                    distance = MathF.Min(distance, Vector2.Distance(p, new Vector2(puff.X, puff.Y)) - puff.Z);
                // The base cuts the puffs off flat.
                distance = MathF.Max(distance, baseY - p.Y);
                var alpha = Math.Clamp(0.5f - distance / 3f, 0f, 1f);
                if (alpha <= 0f)
                    continue;
                var shade = Math.Clamp((p.Y - baseY) / 90f, 0f, 1f);
                var colour = Color.Lerp(new Color(0.80f, 0.85f, 0.92f, alpha), new Color(1f, 1f, 1f, alpha), shade);
                texture.Pixels[y * TextureWidth + x] = colour;
            }
        }
        texture.Apply();
        texture.name = "Map cloud";
        return texture;
    }
}
