using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Game;

namespace Quillo.Features.Levels;

/// <summary>
/// The preview of each level pattern that the maps show ("Previews/Level_Desert_1" and so on): the road seen from
/// above on its setting's ground, the start line, and the hazards of that pattern beside the road, so two patterns
/// of one road tell apart; an arena's shows its walled floor and its ring of starts. The keys and their levels are
/// the ones the pattern data names.
/// </summary>
public static class TrackPreviews
{
    public const int Width = 276;
    public const int Height = 100;

    private const float Margin = 10f;
    private const float RoadHalf = 3.2f;
    private const float HazardRadius = 2.6f;
    private static readonly Color Hazard = Palette.Negative;

    public static void Register(QuilloGame game)
    {
        if (SCRPatternIconsConfig.Of(game) is not { } config)
            return;
        foreach (var item in config.patternItems)
        {
            foreach (var icon in item.patternIcons)
            {
                var key = icon.resourceName;
                var scene = item.scene;
                var pattern = icon.id;
                if (string.IsNullOrEmpty(key) || AssetRegistry.Contains(key))
                    continue;
                if (HasLevel(scene))
                    AssetRegistry.Register(key, () => Paint(scene, pattern, key));
                else if (IsArena(scene))
                    AssetRegistry.Register(key, () => PaintArena(key));
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="key"/> is one of the previews <paramref name="game"/>'s pattern data names: painted here,
    /// never by the drawn stand-ins, whichever registers first.
    /// </summary>
    public static bool IsPreview(Quillo.Game.QuilloGame game, string key) =>
        !string.IsNullOrEmpty(key) && SCRPatternIconsConfig.Of(game) is { } config
        && config.patternItems.Exists(item => (HasLevel(item.scene) || IsArena(item.scene)) && item.patternIcons.Exists(icon => icon.resourceName == key));

    // A race's scene has a level file of its own; an arena's is built in code.
    private static bool HasLevel(string scene) => Resources.LoadText(LevelLoader.Folder + "/" + scene) != null;

    private static bool IsArena(string scene) => Array.IndexOf(Quillo.Features.Arena.ArenaScene.Names, scene) >= 0;

    /// <summary>
    /// The arena seen from above: its square sand floor inside the wall, on the darker desert around it, and the ring
    /// of start points where the fight begins.
    /// </summary>
    public static Texture2D PaintArena(string name = "")
    {
        var texture = new Texture2D(Width, Height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var ground = Palette.DesertGround;
        Array.Fill(texture.Pixels, (Color32)Color.Lerp(ground, Color.black, 0.3f));
        var scale = (Height - 2f * Margin) / Quillo.Features.Arena.ArenaScene.FloorSize;
        var centre = new Vector2(Width, Height) * 0.5f;
        var half = Quillo.Features.Arena.ArenaScene.FloorSize / 2f * scale;
        var wall = 2.2f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
                var inside = half - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
                Cover(texture, x, y, inside + wall, Palette.Asphalt);
                Cover(texture, x, y, inside, ground);
            }
        }
        var count = Quillo.Features.Arena.ArenaScene.StartCount;
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2f * MathF.PI / count;
            var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Quillo.Features.Arena.ArenaScene.StartRadius * scale;
            Disc(texture, at, 2.2f, Palette.RoadLine);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The preview of pattern <paramref name="pattern"/> of the level of <paramref name="scene"/>; a bare ground for a level that cannot be read.</summary>
    public static Texture2D Paint(string scene, int pattern, string name = "")
    {
        var texture = new Texture2D(Width, Height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        LevelData? level = null;
        try
        {
            level = LevelLoader.Load(scene);
        }
        catch (LevelFileException e)
        {
            Debug.LogWarning(e.Message + "; its preview shows no road");
        }
        var ground = level == null ? Palette.CityGround : GroundOf(level.setting);
        Array.Fill(texture.Pixels, (Color32)ground);
        if (level != null)
            Draw(texture, level, pattern, ground);
        texture.Apply();
        return texture;
    }

    private static Color GroundOf(SettingKind setting) => setting switch
    {
        SettingKind.Desert => Palette.DesertGround,
        SettingKind.Snow => Palette.SnowGround,
        _ => Palette.CityGround,
    };

    private static void Draw(Texture2D texture, LevelData level, int pattern, Color ground)
    {
        var route = LevelRoute.From(level);
        var (positions, _) = route.Sample(8f);
        // Top view: x across, z up the picture, fitted into the picture with a margin and the road's shape kept.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        var size = Vector2.Max(max - min, new Vector2(1f));
        var scale = MathF.Min((Width - 2f * Margin) / size.X, (Height - 2f * Margin) / size.Y);
        var offset = new Vector2(Width, Height) * 0.5f - (min + size * 0.5f) * scale;
        Vector2 ToPixel(Vector3 world) => new Vector2(world.X, world.Z) * scale + offset;

        var points = new Vector2[positions.Length];
        for (var i = 0; i < positions.Length; i++)
            points[i] = ToPixel(positions[i]);
        // A darker verge under the road, then the road.
        Stroke(texture, points, RoadHalf + 1.6f, Color.Lerp(ground, Color.black, 0.25f));
        Stroke(texture, points, RoadHalf, Palette.Asphalt);
        var start = ToPixel(route.PositionAt(level.start));
        var across = route.RightAt(level.start);
        var side = new Vector2(across.X, across.Z) * (RoadHalf + 1.5f);
        Segment(texture, start - side, start + side, 1.4f, Palette.RoadLine);
        foreach (var hazard in level.hazards)
        {
            if (hazard.pattern >= 0 && hazard.pattern != pattern)
                continue;
            Disc(texture, ToPixel(route.Beside(hazard.at, hazard.offset)), HazardRadius, Hazard);
        }
    }

    // The closed polyline as a band of the given half width.
    private static void Stroke(Texture2D texture, Vector2[] points, float half, Color colour)
    {
        for (var i = 0; i < points.Length; i++)
            Segment(texture, points[i], points[(i + 1) % points.Length], half, colour);
    }

    private static void Segment(Texture2D texture, Vector2 a, Vector2 b, float half, Color colour)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - half - 1f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + half + 1f));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - half - 1f));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + half + 1f));
        var ab = b - a;
        var length = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
                Cover(texture, x, y, half - Vector2.Distance(p, a + ab * t), colour);
            }
        }
    }

    private static void Disc(Texture2D texture, Vector2 centre, float radius, Color colour)
    {
        for (var y = Math.Max(0, (int)(centre.Y - radius - 1f)); y <= Math.Min(Height - 1, (int)(centre.Y + radius + 1f)); y++)
            for (var x = Math.Max(0, (int)(centre.X - radius - 1f)); x <= Math.Min(Width - 1, (int)(centre.X + radius + 1f)); x++)
                Cover(texture, x, y, radius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre), colour);
    }

    // Paints a pixel by how far inside the shape its centre lies: a soft edge one pixel wide.
    private static void Cover(Texture2D texture, int x, int y, float inside, Color colour)
    {
        var k = Math.Clamp(inside + 0.5f, 0f, 1f);
        if (k <= 0f)
            return;
        var under = (Color)texture.GetPixel(x, y);
        texture.SetPixel(x, y, Color.Lerp(under, colour, k));
    }
}
