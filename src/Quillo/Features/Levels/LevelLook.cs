using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Levels;

/// <summary>The materials and colours of a level, from its setting, road surface and fence style.</summary>
public sealed class LevelLook
{
    public LevelLook(LevelData level)
    {
        var (ground, top, horizon) = Palette.Setting(level.setting);
        SkyTop = top;
        Horizon = horizon;
        GroundLow = Color.Lerp(ground, Rgb.Hex(0x000000), 0.12f);
        GroundHigh = level.setting switch
        {
            SettingKind.Desert => Rgb.Hex(0xE8C796),
            SettingKind.Snow => Rgb.Hex(0xFAFCFF),
            _ => Rgb.Hex(0x8E9A7E),
        };
        var roadTint = level.surface switch
        {
            RoadSurface.Packed => Rgb.Hex(0xD8C3A0),
            RoadSurface.Ice => Rgb.Hex(0xC8DAEE),
            _ => Color.white,
        };
        Road = new Material(roadTint, "Road") { mainTexture = EnvironmentBuilder.RoadTexture() };
        GroundDust = ground;
        // A tyre sliding on the road throws up what the road is made of: tyre smoke off asphalt, sand off a packed
        // road, ice spray off an icy one.
        RoadDust = level.surface switch
        {
            RoadSurface.Packed => roadTint,
            RoadSurface.Ice => Palette.SnowGround,
            _ => TyreSmoke,
        };
        // The ground lies under the road and everything standing on it: drawn after them (before the sky), the
        // pixels they cover are not shaded for it.
        Ground = new Material("Ground") { renderQueueOffset = GroundQueue };
        Plain = new Material("Props");
        Glow = new Material("Lanes") { lit = false };
        (FenceColor, FenceBack, FenceHeight) = level.fence switch
        {
            FenceStyle.Wall => ((Color)Rgb.Hex(0xC9CED6), (Color)Rgb.Hex(0x8E98A8), 1.6f),
            FenceStyle.Snowbank => ((Color)Rgb.Hex(0xF4F8FC), (Color)Rgb.Hex(0xD5E2F0), 1.2f),
            _ => ((Color)Palette.Negative, (Color)Palette.Metal, 1.1f),
        };
        RampColor = Palette.Accent;
    }

    public Color SkyTop { get; }
    public Color Horizon { get; }
    public Color GroundLow { get; }
    public Color GroundHigh { get; }
    public Material Road { get; }
    public Material Ground { get; }

    /// <summary>The ground's draw queue: after the level's other opaque surfaces, before the sky behind them all.</summary>
    public const int GroundQueue = Quillo.Engine.Rendering.ArtKit.EnvironmentBuilder.BackdropQueue / 2;

    /// <summary>The colour of the dust a car kicks up from the ground beside the road, and from the road itself.</summary>
    public Color GroundDust { get; }

    public Color RoadDust { get; }

    public static readonly Color TyreSmoke = Rgb.Hex(0xD4D7DC);
    public Material Plain { get; }
    public Material Glow { get; }
    public Color FenceColor { get; }
    public Color FenceBack { get; }
    public float FenceHeight { get; }
    public Color RampColor { get; }
}
