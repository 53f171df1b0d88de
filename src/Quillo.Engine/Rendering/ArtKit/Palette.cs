/*
 * Keeps the shared colours as fields that CarBuilder, EnvironmentBuilder and IconPainter read
 * directly, with Setting and ForClass choosing among them by enum value. Both lookups end in a
 * catch-all, so a kind without its own arm gets the city colours, or class C's. Outlines and
 * shades are often derived from these fields by Rgb.Darken, so changing one colour moves its
 * darker companions too.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The colours everything is drawn in (sRGB). Change the look here, not screen by screen.</summary>
public static class Palette
{
    public static readonly Color UiInk = Rgb.Hex(0x141821, 0.88f);
    public static readonly Color UiPanel = Rgb.Hex(0x1C1F29);
    public static readonly Color UiLine = Rgb.Hex(0x2C3242);
    public static readonly Color TextPrimary = Rgb.Hex(0xF2F4F8);
    public static readonly Color TextSecondary = Rgb.Hex(0xA9B1C3);
    public static readonly Color TextDisabled = Rgb.Hex(0x5D6577);
    /// <summary>
    /// Also fills the star, the lock's body and the rocket's flame.
    /// </summary>
    public static readonly Color Accent = Rgb.Hex(0xFFB020);
    public static readonly Color Positive = Rgb.Hex(0x3DDC84);
    /// <summary>
    /// Also fills the heart and the rocket's fins and nose.
    /// </summary>
    public static readonly Color Negative = Rgb.Hex(0xFF4D5E);
    public static readonly Color Coin = Rgb.Hex(0xFFD23F);
    /// <summary>
    /// The nitro bolt shares this fill with the crystal.
    /// </summary>
    public static readonly Color Crystal = Rgb.Hex(0x54C7FF);
    public static readonly Color Token = Rgb.Hex(0xB388FF);
    public static readonly Color ClassA = Rgb.Hex(0x8FA3BF);
    public static readonly Color ClassB = Rgb.Hex(0x4FA3FF);
    public static readonly Color ClassC = Rgb.Hex(0xC77DFF);
    /// <summary>
    /// The markers repeat the values of Positive and Negative but are separate fields, so a change
    /// to one pair does not reach the other.
    /// </summary>
    public static readonly Color PlayerMarker = Rgb.Hex(0x3DDC84);
    public static readonly Color EnemyMarker = Rgb.Hex(0xFF4D5E);
    public static readonly Color Asphalt = Rgb.Hex(0x3A3F4A);
    public static readonly Color RoadLine = Rgb.Hex(0xF2F4F8);

    public static readonly Color DesertGround = Rgb.Hex(0xD9B27C);
    /// <summary>
    /// Sky top and horizon also set the light: Lighting takes the colour midway between them, times
    /// 0.62, as ambient, and the horizon as fog.
    /// </summary>
    public static readonly Color DesertSkyTop = Rgb.Hex(0x8EC5FF);
    public static readonly Color DesertHorizon = Rgb.Hex(0xF6C98B);
    public static readonly Color CityGround = Rgb.Hex(0x7C8594);
    public static readonly Color CitySkyTop = Rgb.Hex(0xDDE6EF);
    public static readonly Color CityHorizon = Rgb.Hex(0x9FB3C8);
    public static readonly Color SnowGround = Rgb.Hex(0xE8EEF5);
    public static readonly Color SnowSkyTop = Rgb.Hex(0xF4F8FC);
    public static readonly Color SnowHorizon = Rgb.Hex(0xC9DDF2);

    /// <summary>Tyres, hub, glass and the rest of a car's trim.</summary>
    public static readonly Color Tyre = Rgb.Hex(0x22252C);
    /// <summary>
    /// Used for the lock's shackle as well as for wheels.
    /// </summary>
    public static readonly Color Hub = Rgb.Hex(0xB8BEC9);
    /// <summary>
    /// Colours the 3D cabin and the rocket's window; the side-view car icon has its own darker
    /// glass.
    /// </summary>
    public static readonly Color Glass = Rgb.Hex(0x2A3A4F);
    public static readonly Color Trim = Rgb.Hex(0x2B2F38);
    public static readonly Color HeadLight = Rgb.Hex(0xFFF3C4);
    public static readonly Color TailLight = Rgb.Hex(0xFF4D5E);

    /// <summary>Props: wood, rust-red barrels, cone orange, foliage and rock.</summary>
    public static readonly Color Wood = Rgb.Hex(0xA8743F);
    public static readonly Color Barrel = Rgb.Hex(0xD9483B);
    public static readonly Color Cone = Rgb.Hex(0xFF7A1A);
    public static readonly Color Foliage = Rgb.Hex(0x4E9A4B);
    public static readonly Color Bark = Rgb.Hex(0x6B4A2F);
    public static readonly Color Rock = Rgb.Hex(0x8C8A86);
    public static readonly Color Metal = Rgb.Hex(0x9AA3B0);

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
