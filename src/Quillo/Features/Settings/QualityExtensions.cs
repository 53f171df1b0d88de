using Quillo.Shared.Config;

namespace Quillo.Features.Settings;

/// <summary>Quality levels as stored numbers: 0 to 3 as they are, everything else Custom (4).</summary>
public static class QualityExtensions
{
    public static int ToInt(this Quality quality) => (int)quality is >= 0 and <= 3 ? (int)quality : 4;

    public static Quality ToQuality(this int value) => (uint)value < 4u ? (Quality)value : Quality.Custom;
}
