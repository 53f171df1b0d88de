/*
 * Fills the asset and template registries with factories for the materials, skin textures and
 * flags that the configuration names by key. Register walks the cars first and the customization
 * items second, so the configurations must be in place before it is called. Material and flag keys
 * that are already registered are left alone, while texture keys are taken over. PaintSkin and
 * BuildFlag do the drawing from inside the registered factories, working only from a name or a
 * colour.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The keyed assets the garage's cosmetics name: each car's paint template materials ("Materials/A1_Body"), the
/// skin textures and their previews (a grey pattern that the paint tints, drawn from the skin's name), and the flag
/// models (a pole and a cloth in one of the palette's colours with a light emblem).
/// </summary>
public static class CarCosmeticAssets
{
    /// <summary>
    /// Side of the square texture in pixels, passed to the patterns as n; several of them divide it
    /// by 8, so a side below 8 would divide by zero.
    /// </summary>
    public const int SkinSize = 128;

    /// <summary>
    /// Each Mark gets x, y and the side n, and returns true for a dark pixel. Order matters:
    /// PaintSkin takes the first word found in the name, and the first entry is also the fallback.
    /// With n = 128, Stripes darkens x 0 to 11 of every 32, since x / 16 must be even and x % 32
    /// below 12.
    /// </summary>
    private static readonly (string Word, Func<int, int, int, bool> Mark)[] Patterns =
    {
        ("Stripes", static (x, y, n) => (x / (n / 8)) % 2 == 0 && x % (n / 4) < n / 10),
        ("Flames", static (x, y, n) => y < n / 2 + (int)(MathF.Sin(x * 0.3f) * n / 6f) - (x % 16)),
        ("Camo", static (x, y, n) => MathF.Sin(x * 0.11f) + MathF.Sin(y * 0.13f + x * 0.05f) + MathF.Sin((x + y) * 0.07f) > 0.8f),
        ("Carbon", static (x, y, n) => ((x / 4) + (y / 4)) % 2 == 0),
        ("Checker", static (x, y, n) => ((x / (n / 8)) + (y / (n / 8))) % 2 == 0),
        ("Lightning", static (x, y, n) => Math.Abs((y + (x % 32 < 16 ? x % 32 : 32 - x % 32)) % (n / 2) - n / 4) < 4),
        ("Tiger", static (x, y, n) => MathF.Sin(x * 0.2f + MathF.Sin(y * 0.09f) * 3f) > 0.55f),
        ("Circuit", static (x, y, n) => x % 32 < 3 || y % 32 < 3 && x % 64 < 40),
        ("Digital", static (x, y, n) => ((x / 8) * 7 + (y / 8) * 13) % 5 == 0),
        ("Waves", static (x, y, n) => Math.Abs((y + (int)(MathF.Sin(x * 0.1f) * 10f)) % 24 - 12) < 3),
        ("Stars", static (x, y, n) => Math.Abs(x % 32 - 16) + Math.Abs(y % 32 - 16) < 6),
    };

    /// <summary>
    /// Picked by item id modulo the length, so adding, removing or reordering entries recolours
    /// existing flags.
    /// </summary>
    private static readonly Color[] FlagColours =
    {
        Palette.Negative, Palette.Crystal, Palette.Accent, Palette.Positive, Palette.Token, Palette.Coin, Palette.ClassB,
    };

    /// <summary>
    /// Missing cars skip only the materials; a missing customization configuration ends the method
    /// after the materials are registered.
    /// </summary>
    public static void Register(QuilloGame game)
    {
        var cars = SCRCars.Of(game);
        if (cars != null)
            foreach (var car in cars.Cars)
                if (car.Config?.CarColors is { } colors)
                {
                    foreach (var family in colors.materialsType)
                        RegisterMaterials(family.materialsString);
                    RegisterMaterials(colors.wheelsColors.materialsString);
                }
        var config = SCRCustomizationConfig.Of(game);
        if (config == null)
            return;
        foreach (var list in config.items)
            foreach (var item in list?.customizationItems ?? new List<Customization>())
            {
                if (item is CarCustomizationTexture skin)
                {
                    // The skin, its special preview and its configured picture are all painted
                    // from item.name, so they show the same pattern under different keys.
                    RegisterTexture(skin.resourceName, item.name);
                    if (skin is CustomizationSeasonSkin special)
                        RegisterTexture(special.PreviewName, item.name);
                    if (SCRTextureNameConfig.Of(game)?.GetItem(item.idTexture) is { } preview)
                        RegisterTexture(preview.resourcesName, item.name);
                }
                else if (item is CarCustomizationFlag && !string.IsNullOrEmpty(item.resourceName) && !TemplateRegistry.Contains(item.resourceName))
                {
                    // An id of 9 gives 9 % 7 = 2, the Accent colour, and so does -9. When items
                    // share a resource name, the first one registered decides the colour.
                    var colour = FlagColours[Math.Abs(item.id) % FlagColours.Length];
                    TemplateRegistry.Register(item.resourceName, root => BuildFlag(root, colour));
                }
            }
    }

    private static void RegisterMaterials(List<string> keys)
    {
        foreach (var key in keys)
        {
            // Cars may list the same key, and a second registration is skipped.
            if (string.IsNullOrEmpty(key) || AssetRegistry.Contains(key))
                continue;
            // "Materials/A1_Body" becomes "A1_Body"; without a slash LastIndexOf gives -1, so the
            // slice starts at 0 and keeps the whole key.
            var name = key[(key.LastIndexOf('/') + 1)..];
            AssetRegistry.Register(key, () => new Material(name));
        }
    }

    // Drawn art replaces the plain swatches configuration pictures would otherwise get.
    private static void RegisterTexture(string key, string name)
    {
        if (string.IsNullOrEmpty(key))
            return;
        // The old entry is removed first, so when several items name one key the last one's
        // drawing stays.
        AssetRegistry.Unregister(key);
        AssetRegistry.Register(key, () => PaintSkin(name));
    }

    /// <summary>A repeating grey pattern chosen by a word of the skin's name; white where the paint shows as it is.</summary>
    public static Texture2D PaintSkin(string name)
    {
        var mark = Patterns[0].Mark;
        // The search ignores case and stops at the first hit: "Tiger Stripes" is drawn as Stripes,
        // which stands earlier in the table.
        foreach (var (word, pattern) in Patterns)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                mark = pattern;
                break;
            }
        // Gold changes only the two colours; the pattern is still chosen by the other words.
        var gold = name.Contains("Gold", StringComparison.OrdinalIgnoreCase);
        var texture = new Texture2D(SkinSize, SkinSize) { name = name, wrapMode = TextureWrapMode.Repeat };
        var light = gold ? new Color32(255, 226, 140) : new Color32(255, 255, 255);
        var dark = gold ? new Color32(190, 140, 40) : new Color32(86, 92, 104);
        for (var y = 0; y < SkinSize; y++)
            for (var x = 0; x < SkinSize; x++)
                texture.SetPixel(x, y, mark(x, y, SkinSize) ? dark : light);
        texture.Apply();
        return texture;
    }

    private static void BuildFlag(SceneObject root, Color colour)
    {
        // Pole, cloth and emblem are separate submeshes so that each can have its own material.
        var b = new MeshBuilder();
        b.SubMesh(0);
        b.Cylinder(Matrix4x4.CreateTranslation(0f, 0.45f, 0f), 0.025f, 0.9f, 6, Palette.Hub, Palette.Hub);
        b.SubMesh(1);
        b.Box(new Vector3(0f, 0.74f, -0.24f), new Vector3(0.02f, 0.3f, 0.46f), new Color32(255, 255, 255));
        b.SubMesh(2);
        // Shares the cloth's centre but is thicker, 0.03 against 0.02, so the emblem stands out on
        // both faces instead of being buried in the cloth.
        b.Box(new Vector3(0f, 0.74f, -0.24f), new Vector3(0.03f, 0.12f, 0.12f), new Color32(255, 255, 255));
        var look = new SceneObject("Flag");
        look.transform.SetParent(root.transform, false);
        look.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Flag");
        var renderer = look.AddComponent<MeshRenderer>();
        // The order must match the submesh numbers above: 0 pole, 1 cloth, 2 emblem.
        renderer.sharedMaterials = [new Material(Palette.Hub, "FlagPole"), new Material(colour, "FlagCloth") { doubleSided = true },
            new Material(Palette.TextPrimary, "FlagEmblem")];
        var speed = root.AddComponent<Quillo.Features.Garage.CarFlagSpeed>();
        // The speed component sits on the root and the renderer on its child, so the two are
        // linked here.
        speed._meshRenderers.Add(renderer);
        speed._values.Add(new Quillo.Features.Garage.CarFlagSpeed.SpeedItem { minSpeed = 0f, value = 0f });
        speed._values.Add(new Quillo.Features.Garage.CarFlagSpeed.SpeedItem { minSpeed = 8f, value = 0.5f });
        speed._values.Add(new Quillo.Features.Garage.CarFlagSpeed.SpeedItem { minSpeed = 20f, value = 1f });
    }
}
