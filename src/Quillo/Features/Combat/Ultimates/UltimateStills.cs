using Quillo.Shared.Config;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Effects;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// The still of each car's ultimate that its description shows ("Previews/UltimateVideo_A1" and so on): the road
/// running off to a desert horizon, and over it the badge of the car's ultimate, so that the picture says what the
/// car will do. The keys and their cars are the ones the ultimate-still data names.
/// </summary>
public static class UltimateStills
{
    public const int Width = 320;
    public const int Height = 180;

    private const float Horizon = 0.56f;

    public static void Register(QuilloGame game)
    {
        if (SCRUltimateVideoImageConfig.Of(game) is not { } config)
            return;
        foreach (var item in config.items)
        {
            var key = item.resourceName;
            var car = item.idCar;
            if (!string.IsNullOrEmpty(key) && !AssetRegistry.Contains(key))
                AssetRegistry.Register(key, () => Paint(UltimateOf(car), key));
        }
    }

    /// <summary>
    /// Whether <paramref name="key"/> is one of the stills the ultimate-still data names: painted here, never by the
    /// drawn stand-ins, whichever registers first.
    /// </summary>
    public static bool IsStill(string key) =>
        !string.IsNullOrEmpty(key) && SCRUltimateVideoImageConfig.Instance is { } config && config.items.Exists(item => item.resourceName == key);

    /// <summary>The ultimate of the car's first kit; none for a car the data does not have.</summary>
    public static ETypeUltimate? UltimateOf(int idCar)
    {
        var sets = SCRCars.Instance?.GetCar(idCar)?.Config?.bodyKitSet;
        return sets is { Count: > 0 } && sets[0] != null ? sets[0].bodySet.ultimate : null;
    }

    public static Texture2D Paint(ETypeUltimate? ultimate, string name = "")
    {
        var texture = new Texture2D(Width, Height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        Backdrop(texture);
        if (ultimate is { } kind)
            Overlay(texture, UltimateIcons.Paint(kind, 144), Width / 2, (int)(Height * Horizon));
        texture.Apply();
        return texture;
    }

    // Sky from the horizon's warm band up to blue, sand below, and the road narrowing to the vanishing point with
    // its centre dashes closing up with distance.
    private static void Backdrop(Texture2D texture)
    {
        var horizonRow = Height * Horizon;
        var centre = Width * 0.5f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Color colour;
                if (y >= horizonRow)
                    colour = Color.Lerp(Palette.DesertHorizon, Palette.DesertSkyTop, (y - horizonRow) / (Height - horizonRow));
                else
                {
                    // 1 at the bottom edge, 0 at the horizon.
                    var near = 1f - y / horizonRow;
                    var half = Width * (0.02f + 0.5f * near);
                    var across = MathF.Abs(x - centre);
                    colour = Color.Lerp(Palette.DesertHorizon, Palette.DesertGround, MathF.Min(1f, near * 3f));
                    if (across < half)
                    {
                        colour = Palette.Asphalt;
                        var depth = 1f / MathF.Max(near, 0.02f);
                        if (across < half * 0.025f + 0.5f && depth % 1.2f < 0.6f)
                            colour = Palette.RoadLine;
                        else if (across > half * 0.94f)
                            colour = Palette.RoadLine;
                    }
                }
                texture.SetPixel(x, y, colour);
            }
        }
    }

    private static void Overlay(Texture2D target, Texture2D picture, int centreX, int centreY)
    {
        var left = centreX - picture.width / 2;
        var bottom = centreY - picture.height / 2;
        for (var y = 0; y < picture.height; y++)
        {
            for (var x = 0; x < picture.width; x++)
            {
                var over = (Color)picture.GetPixel(x, y);
                if (over.a <= 0f)
                    continue;
                var under = (Color)target.GetPixel(left + x, bottom + y);
                target.SetPixel(left + x, bottom + y, Color.Lerp(under, new Color(over.r, over.g, over.b, 1f), over.a));
            }
        }
    }
}
