namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The colours everything is drawn in (sRGB). Change the look here, not screen by screen.</summary>
public static class Palette
{
    public static readonly Color UiInk = Color.FromRgb(0x141821, 0.88f);
    public static readonly Color UiPanel = Color.FromRgb(0x1C1F29);
    public static readonly Color UiLine = Color.FromRgb(0x2C3242);
    public static readonly Color TextPrimary = Color.FromRgb(0xF2F4F8);
    public static readonly Color TextSecondary = Color.FromRgb(0xA9B1C3);
    public static readonly Color TextDisabled = Color.FromRgb(0x5D6577);
    public static readonly Color Accent = Color.FromRgb(0xFFB020);
    public static readonly Color Positive = Color.FromRgb(0x3DDC84);
    public static readonly Color Negative = Color.FromRgb(0xFF4D5E);
    public static readonly Color Coin = Color.FromRgb(0xFFD23F);
    public static readonly Color Crystal = Color.FromRgb(0x54C7FF);
    public static readonly Color Token = Color.FromRgb(0xB388FF);
    public static readonly Color ClassA = Color.FromRgb(0x8FA3BF);
    public static readonly Color ClassB = Color.FromRgb(0x4FA3FF);
    public static readonly Color ClassC = Color.FromRgb(0xC77DFF);
    public static readonly Color PlayerMarker = Color.FromRgb(0x3DDC84);
    public static readonly Color EnemyMarker = Color.FromRgb(0xFF4D5E);
    public static readonly Color Asphalt = Color.FromRgb(0x3A3F4A);
    public static readonly Color RoadLine = Color.FromRgb(0xF2F4F8);

    public static readonly Color DesertGround = Color.FromRgb(0xD9B27C);
    public static readonly Color DesertSkyTop = Color.FromRgb(0x8EC5FF);
    public static readonly Color DesertHorizon = Color.FromRgb(0xF6C98B);
    public static readonly Color CityGround = Color.FromRgb(0x7C8594);
    public static readonly Color CitySkyTop = Color.FromRgb(0xDDE6EF);
    public static readonly Color CityHorizon = Color.FromRgb(0x9FB3C8);
    public static readonly Color SnowGround = Color.FromRgb(0xE8EEF5);
    public static readonly Color SnowSkyTop = Color.FromRgb(0xF4F8FC);
    public static readonly Color SnowHorizon = Color.FromRgb(0xC9DDF2);

    /// <summary>Tyres, hub, glass and the rest of a car's trim.</summary>
    public static readonly Color Tyre = Color.FromRgb(0x22252C);
    public static readonly Color Hub = Color.FromRgb(0xB8BEC9);
    public static readonly Color Glass = Color.FromRgb(0x2A3A4F);
    public static readonly Color Trim = Color.FromRgb(0x2B2F38);
    public static readonly Color HeadLight = Color.FromRgb(0xFFF3C4);
    public static readonly Color TailLight = Color.FromRgb(0xFF4D5E);

    /// <summary>Props: wood, rust-red barrels, cone orange, foliage and rock.</summary>
    public static readonly Color Wood = Color.FromRgb(0xA8743F);
    public static readonly Color Barrel = Color.FromRgb(0xD9483B);
    public static readonly Color Cone = Color.FromRgb(0xFF7A1A);
    public static readonly Color Foliage = Color.FromRgb(0x4E9A4B);
    public static readonly Color Bark = Color.FromRgb(0x6B4A2F);
    public static readonly Color Rock = Color.FromRgb(0x8C8A86);
    public static readonly Color Metal = Color.FromRgb(0x9AA3B0);

    /// <summary>The ground, sky top and horizon (fog) colours of a setting.</summary>
    public static (Color Ground, Color SkyTop, Color Horizon) Setting(SettingKind kind) => kind switch
    {
        SettingKind.Desert => (DesertGround, DesertSkyTop, DesertHorizon),
        SettingKind.Snow => (SnowGround, SnowSkyTop, SnowHorizon),
        _ => (CityGround, CitySkyTop, CityHorizon),
    };

    /// <summary>The colour of a rarity or car class: 0 = A, 1 = B, 2 = C.</summary>
    public static Color ForClass(CarClass carClass) => carClass switch
    {
        CarClass.A => ClassA,
        CarClass.B => ClassB,
        _ => ClassC,
    };
}
