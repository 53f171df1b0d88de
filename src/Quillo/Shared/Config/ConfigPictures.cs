using System.Collections;
using System.Reflection;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Combat.Ultimates;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;

namespace Quillo.Shared.Config;

/// <summary>
/// The pictures the game draws itself: every picture key the configurations name gets a drawn picture in the keyed
/// assets, unless something is already registered under it (real art wins). Icons, badges, avatars and chapter-pack
/// sprites are interface glyphs chosen by the words of the key; a rival's preview is its car from the side; other
/// previews, skins and offer pictures are flat colour swatches. Pictures are drawn on their first load, and each glyph once.
/// </summary>
public static class ConfigPictures
{
    public const int IconSize = 128;
    public const int SwatchSize = 32;

    /// <summary>Fields holding the asset key of a texture, wherever they appear in configuration.</summary>
    private static readonly HashSet<string> TextureFields = new(StringComparer.Ordinal)
    {
        "resourceNameTexture", "presentationSet", "textures", "PreviewName", "resourcesName", "resourceName",
        "resourceGarageTexture", "resourceBlueorintTexture", "resourceNameImage", "textureWeekShop", "texture",
        "image", "_badge", "easyTexture", "normalTexture", "hardTexture", "blueprintIco", "_texture",
    };

    /// <summary>Fields holding the asset key of a sprite.</summary>
    private static readonly HashSet<string> SpriteFields = new(StringComparer.Ordinal)
    {
        "packCompleteName", "packClosedName", "packOpenName", "_previewEventDay", "_preview",
    };

    /// <summary>Words of a key and the glyph they call for; the first word found in the key wins.</summary>
    private static readonly (string Word, IconGlyph Glyph)[] GlyphWords =
    {
        ("closed", IconGlyph.Lock), ("lock", IconGlyph.Lock),
        ("coin", IconGlyph.Coin), ("money", IconGlyph.Coin),
        ("crystal", IconGlyph.Crystal), ("prem", IconGlyph.Crystal), ("gem", IconGlyph.Crystal),
        ("token", IconGlyph.Token), ("blueprint", IconGlyph.Token), ("ticket", IconGlyph.Token),
        ("rocket", IconGlyph.Rocket), ("ultimate", IconGlyph.Rocket), ("kill", IconGlyph.Rocket), ("bomb", IconGlyph.Rocket),
        ("shield", IconGlyph.Shield), ("badge", IconGlyph.Shield), ("frost", IconGlyph.Shield), ("vip", IconGlyph.Shield),
        ("nitro", IconGlyph.Nitro), ("flame", IconGlyph.Nitro), ("speed", IconGlyph.Nitro), ("checkpoint", IconGlyph.Nitro),
        ("heart", IconGlyph.Heart), ("health", IconGlyph.Heart), ("poison", IconGlyph.Heart),
        ("trophy", IconGlyph.Trophy), ("chest", IconGlyph.Trophy), ("position", IconGlyph.Trophy), ("rank", IconGlyph.Trophy),
        ("open", IconGlyph.Trophy), ("cup", IconGlyph.Trophy),
        ("star", IconGlyph.Star), ("xp", IconGlyph.Star), ("complete", IconGlyph.Star), ("avatar", IconGlyph.Star),
    };

    private static readonly Color[] SwatchColors =
    {
        Palette.Accent, Palette.Positive, Palette.Negative, Palette.Crystal, Palette.Token, Palette.Coin,
        Palette.ClassA, Palette.ClassB, Palette.ClassC, Palette.Cone, Palette.Foliage, Palette.Wood,
    };

    private static readonly Dictionary<IconGlyph, Texture2D> Glyphs = new();
    private static readonly object Gate = new();

    /// <summary>
    /// Registers a drawn picture under every picture key of the configurations that has nothing registered yet;
    /// returns how many keys it registered. Call once configuration reads from <paramref name="game"/>'s resources.
    /// </summary>
    public static int Register(Quillo.Game.QuilloGame game)
    {
        var textures = new SortedSet<string>(StringComparer.Ordinal);
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        CollectKeys(textures, sprites);
        var registered = 0;
        foreach (var key in textures)
        {
            if (Taken(game, key) || sprites.Contains(key))
            {
                continue;
            }
            var name = key;
            AssetRegistry.Register(name, () => Draw(name));
            registered++;
        }
        foreach (var key in sprites)
        {
            if (Taken(game, key))
            {
                continue;
            }
            var name = key;
            AssetRegistry.Register(name, () => Sprite.Create(Draw(name), name));
            registered++;
        }
        return registered;
    }

    /// <summary>Every texture and sprite key named by the configurations of the registry, read as they are now.</summary>
    public static void CollectKeys(ISet<string> textures, ISet<string> sprites)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var entry in ConfigRegistry.All)
        {
            Walk(entry.Access(), textures, sprites, seen);
        }
    }

    /// <summary>The glyph a key calls for by its words; none for pictures drawn as swatches.</summary>
    public static IconGlyph? GlyphFor(string key)
    {
        if (key.StartsWith("Previews/", StringComparison.Ordinal) || key.StartsWith("Skins/", StringComparison.Ordinal)
            || key.StartsWith("Offers/", StringComparison.Ordinal))
        {
            return null;
        }
        var lower = key.ToLowerInvariant();
        foreach (var (word, glyph) in GlyphWords)
        {
            if (lower.Contains(word, StringComparison.Ordinal))
            {
                return glyph;
            }
        }
        return IconGlyph.Gear;
    }

    /// <summary>The picture drawn for a key: its glyph (shared by every key of that glyph) or its colour swatch.</summary>
    public static Texture2D Draw(string key)
    {
        if (key.StartsWith(AvatarPrefix, StringComparison.Ordinal))
        {
            return Avatar(key);
        }
        if (key.StartsWith(RivalPreviewPrefix, StringComparison.Ordinal))
        {
            return RivalCar(key);
        }
        if (key.StartsWith(FlagPreviewPrefix, StringComparison.Ordinal))
        {
            return Flag(key);
        }
        if (key.StartsWith(BlueprintPreviewPrefix, StringComparison.Ordinal))
        {
            return Blueprint(key);
        }
        if (key.StartsWith(KitPreviewPrefix, StringComparison.Ordinal))
        {
            return Kit(key);
        }
        if (GlyphFor(key) is not { } glyph)
        {
            return new Texture2D(SwatchSize, SwatchSize, SwatchColor(key)) { name = key };
        }
        lock (Gate)
        {
            if (!Glyphs.TryGetValue(glyph, out var texture))
            {
                texture = IconPainter.Paint(glyph, IconSize);
                Glyphs[glyph] = texture;
            }
            return texture;
        }
    }

    /// <summary>Where the flags' pictures are kept among the picture keys ("Previews/Flag_22").</summary>
    public const string FlagPreviewPrefix = "Previews/Flag_";

    /// <summary>A flag on its pole: a cloth in the flag's own colour with a light band across it, on a clear ground.</summary>
    public static Texture2D Flag(string key)
    {
        const int size = SwatchSize;
        var texture = new Texture2D(size, size, new Color32(0, 0, 0, 0)) { name = key };
        var cloth = SwatchColor(key);
        Color32 main = cloth;
        Color32 band = Color.Lerp(cloth, Color.white, 0.65f);
        Color32 pole = Rgb.Hex(0xD9DDE6);
        for (var y = 2; y < size - 1; y++)
        {
            texture.SetPixel(4, y, pole);
            texture.SetPixel(5, y, pole);
        }
        for (var y = size - 16; y < size - 3; y++)
        {
            // The cloth's free edge waves a little.
            var wave = (y / 3) % 2;
            for (var x = 6; x < size - 3 - wave; x++)
            {
                var across = (x - 6) + (size - 3 - y);
                texture.SetPixel(x, y, across % 12 is >= 5 and < 8 ? band : main);
            }
        }
        return texture;
    }

    /// <summary>Where the body kits' and car-set parts' pictures are kept among the picture keys ("Previews/Kit_A1").</summary>
    public const string KitPreviewPrefix = "Previews/Kit_";

    /// <summary>
    /// A kit's picture: a car from the side in its class's colour ("Previews/Kit_A1"). A part's picture
    /// ("Previews/Kit_A1_Front") is the car in a dim paint with that part, the front, the middle or the rear, lit.
    /// </summary>
    public static Texture2D Kit(string key)
    {
        var cut = key.IndexOf('_', KitPreviewPrefix.Length);
        var part = cut < 0 ? null : key[(cut + 1)..];
        var paint = SwatchColor(cut < 0 ? key : key[..cut]);
        (float From, float To)? lit = part switch
        {
            "Front" => (0.66f, 1f),
            "Core" => (0.34f, 0.66f),
            "Rear" => (0f, 0.34f),
            _ => null,
        };
        var body = lit is null ? paint : Rgb.Darken(paint, 0.45f);
        var texture = IconPainter.PaintCar(body, IconSize);
        texture.name = key;
        if (lit is { } range)
        {
            Color32 dim = body;
            Color32 shown = Palette.Accent;
            for (var y = 0; y < texture.height; y++)
            {
                for (var x = 0; x < texture.width; x++)
                {
                    var along = (x + 0.5f) / texture.width;
                    if (along >= range.From && along < range.To && texture.GetPixel(x, y).Equals(dim))
                        texture.SetPixel(x, y, shown);
                }
            }
            texture.Apply();
        }
        return texture;
    }

    /// <summary>Where the cars' blueprint pictures are kept among the picture keys ("Previews/Blueprint_A1").</summary>
    public const string BlueprintPreviewPrefix = "Previews/Blueprint_";

    /// <summary>
    /// A car's blueprint: its side drawn in white lines on a blue sheet ruled in a fine grid, with a band of the key's
    /// swatch colour along the foot.
    /// </summary>
    public static Texture2D Blueprint(string key)
    {
        var c = new IconPainter.Canvas(IconSize);
        var sheet = Rgb.Hex(0x1F4E8C);
        var grid = Color.Lerp(sheet, Color.white, 0.22f);
        var ink = Rgb.Hex(0xE8F1FF);
        c.Polygon([new(0.04f, 0.04f), new(0.96f, 0.04f), new(0.96f, 0.96f), new(0.04f, 0.96f)], sheet);
        for (var i = 1; i < 8; i++)
        {
            var at = 0.04f + i * 0.115f;
            c.Line(new(at, 0.05f), new(at, 0.95f), 0.006f, grid);
            c.Line(new(0.05f, at), new(0.95f, at), 0.006f, grid);
        }
        System.Numerics.Vector2[] body = [new(0.12f, 0.36f), new(0.88f, 0.36f), new(0.88f, 0.48f), new(0.82f, 0.53f), new(0.65f, 0.55f),
            new(0.55f, 0.69f), new(0.32f, 0.69f), new(0.22f, 0.55f), new(0.13f, 0.52f)];
        for (var i = 0; i < body.Length; i++)
        {
            c.Line(body[i], body[(i + 1) % body.Length], 0.018f, ink);
        }
        c.Line(new(0.42f, 0.56f), new(0.42f, 0.68f), 0.012f, ink);
        c.Line(new(0.26f, 0.56f), new(0.62f, 0.56f), 0.012f, ink);
        foreach (var x in new[] { 0.29f, 0.73f })
        {
            c.Ring(x, 0.34f, 0.1f, 0.018f, ink);
            c.Circle(x, 0.34f, 0.025f, ink);
        }
        // Measure lines under the car, as a drawing has them.
        c.Line(new(0.12f, 0.17f), new(0.88f, 0.17f), 0.01f, ink);
        c.Line(new(0.12f, 0.14f), new(0.12f, 0.2f), 0.01f, ink);
        c.Line(new(0.88f, 0.14f), new(0.88f, 0.2f), 0.01f, ink);
        c.Polygon([new(0.04f, 0.04f), new(0.96f, 0.04f), new(0.96f, 0.09f), new(0.04f, 0.09f)], SwatchColor(key));
        var texture = c.ToTexture();
        texture.name = key;
        return texture;
    }

    /// <summary>Where the rivals' car pictures are kept among the picture keys ("Previews/Enemy_EnemyBoss1").</summary>
    public const string RivalPreviewPrefix = "Previews/Enemy_";

    /// <summary>A rival's car from the side, in the paint it races in: a boss in red, the others in the rivals' colour.</summary>
    public static Texture2D RivalCar(string key)
    {
        var paint = key.Contains("Boss", StringComparison.Ordinal) ? Palette.Negative : Palette.EnemyMarker;
        var texture = IconPainter.PaintCar(paint, IconSize);
        texture.name = key;
        return texture;
    }

    /// <summary>Where the players' avatars are kept among the picture keys.</summary>
    public const string AvatarPrefix = "Avatars/";

    private static readonly Color[] AvatarBacks =
    {
        Rgb.Hex(0x2E6BD6), Rgb.Hex(0xD64545), Rgb.Hex(0x2FA86B), Rgb.Hex(0x8A4FD1), Rgb.Hex(0xE08A1E), Rgb.Hex(0x1E9DB3),
        Rgb.Hex(0xC23F8E), Rgb.Hex(0x5C6B80),
    };

    private static readonly Color[] AvatarHelmets =
    {
        Rgb.Hex(0xF2F4F8), Rgb.Hex(0xFFD23F), Rgb.Hex(0x141821), Rgb.Hex(0xFF7A45), Rgb.Hex(0x54C7FF),
    };

    /// <summary>
    /// A driver's badge for an avatar key, its colours picked by the key so that every avatar looks its own; a
    /// season's avatars wear a gold stripe.
    /// </summary>
    public static Texture2D Avatar(string key)
    {
        // Numbered avatars ("Avatar_3", "Season2_1") are told apart by their numbers; the first number (a season's)
        // shifts the colours of the rest.
        var numbers = System.Text.RegularExpressions.Regex.Matches(key, "[0-9]+");
        var n = 0;
        if (numbers.Count > 0)
        {
            var last = int.Parse(numbers[^1].Value, System.Globalization.CultureInfo.InvariantCulture) % 1000;
            var first = numbers.Count > 1 ? int.Parse(numbers[0].Value, System.Globalization.CultureInfo.InvariantCulture) % 1000 : 0;
            n = last + 5 * first;
        }
        else
        {
            foreach (var c in key)
            {
                n = unchecked(n * 31 + c);
            }
            n &= int.MaxValue;
        }
        var back = AvatarBacks[n % AvatarBacks.Length];
        var helmet = AvatarHelmets[n / AvatarBacks.Length % AvatarHelmets.Length];
        var stripe = key.Contains("Season", StringComparison.Ordinal) ? Palette.Coin : AvatarBacks[(n + 3) % AvatarBacks.Length];
        var texture = IconPainter.PaintAvatar(back, helmet, stripe, IconSize);
        texture.name = key;
        return texture;
    }

    /// <summary>A swatch's colour: the setting's ground for a level, the class colour for a car, else one picked by the key.</summary>
    public static Color SwatchColor(string key)
    {
        if (key.Contains("Desert", StringComparison.Ordinal))
        {
            return Palette.DesertGround;
        }
        if (key.Contains("City", StringComparison.Ordinal))
        {
            return Palette.CityGround;
        }
        if (key.Contains("Snow", StringComparison.Ordinal))
        {
            return Palette.SnowGround;
        }
        // A car's pictures end in its short name: "Previews/Car_B3".
        var cut = key.LastIndexOf('_');
        if (cut >= 0 && cut + 1 < key.Length && char.IsDigit(key[^1]))
        {
            switch (key[cut + 1])
            {
                case 'A':
                    return Palette.ClassA;
                case 'B':
                    return Palette.ClassB;
                case 'C':
                    return Palette.ClassC;
            }
        }
        // A hash of our own: string hashes change from run to run, a skin's colour must not.
        var hash = 2166136261u;
        foreach (var c in key)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return SwatchColors[hash % (uint)SwatchColors.Length];
    }

    // The ULT buttons' pictures, the maps' level previews and the ultimates' stills are drawn by their own painters,
    // whichever registers first: a word glyph under one of the ULT keys would show every car's ultimate as a rocket,
    // and a swatch under a preview's key would stay there for good, a small square of colour on every map card.
    private static bool Taken(Quillo.Game.QuilloGame game, string key) => AssetRegistry.Contains(key) || TemplateRegistry.Contains(key)
        || Quillo.Features.Combat.Ultimates.UltimateIcons.IsPicture(key) || Quillo.Features.Levels.TrackPreviews.IsPreview(game, key)
        || Quillo.Features.Combat.Ultimates.UltimateStills.IsStill(key);

    private static void Walk(object? value, ISet<string> textures, ISet<string> sprites, HashSet<object> seen)
    {
        if (value is null or string || value.GetType().IsPrimitive || value.GetType().IsEnum || !seen.Add(value))
        {
            return;
        }
        if (value is IDictionary map)
        {
            foreach (var item in map.Values)
            {
                Walk(item, textures, sprites, seen);
            }
            return;
        }
        if (value is IEnumerable list)
        {
            foreach (var item in list)
            {
                Walk(item, textures, sprites, seen);
            }
            return;
        }
        var type = value.GetType();
        if (type.Namespace is not { } space
            || !(space.StartsWith("Quillo", StringComparison.Ordinal) || space.StartsWith("SeasonEvents", StringComparison.Ordinal)))
        {
            return;
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var content = field.GetValue(value);
            var into = SpriteFields.Contains(field.Name) ? sprites : TextureFields.Contains(field.Name) ? textures : null;
            // A flag's resource is an object template, not a picture.
            if (into is not null && value is not CarCustomizationFlag)
            {
                if (content is string key && key.Length > 0)
                {
                    into.Add(key);
                    continue;
                }
                if (content is List<string> keys)
                {
                    foreach (var each in keys)
                    {
                        if (!string.IsNullOrEmpty(each))
                        {
                            into.Add(each);
                        }
                    }
                    continue;
                }
            }
            Walk(content, textures, sprites, seen);
        }
    }
}
