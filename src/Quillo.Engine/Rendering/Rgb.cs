using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>Colour helpers for art written as hex codes.</summary>
public static class Rgb
{
    /// <summary>A colour from 0xRRGGBB and an opacity.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0.15 darkens 15%), alpha kept.</summary>
    public static Color Darken(Color color, float amount) =>
        new(color.r * (1f - amount), color.g * (1f - amount), color.b * (1f - amount), color.a);
}
