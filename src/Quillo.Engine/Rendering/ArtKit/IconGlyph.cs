namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>The glyphs the icon painter draws.</summary>
public enum IconGlyph
{
    Coin,
    Crystal,
    Token,
    Rocket,
    Shield,
    Nitro,
    Heart,
    Trophy,
    Lock,
    Star,
    Gear,
    Chest,
}
