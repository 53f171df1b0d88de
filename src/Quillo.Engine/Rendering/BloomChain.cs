namespace Quillo.Engine.Rendering;

/// <summary>
/// A glow of the picture's bright parts made through a chain of smaller and smaller copies: the picture is taken at a
/// quarter of its size (keeping only what is brighter than the threshold, with a soft knee below it), halved again
/// and again, then added back up level by level and laid over the picture. Intensity 0 or no level is no glow.
/// </summary>
public struct BloomChain
{
    /// <summary>How strongly the glow is added, in gamma space (as a colour picker gives it).</summary>
    public float intensity;

    /// <summary>How many levels the chain holds, the quarter-size copy counted (1..16).</summary>
    public int iterations;

    /// <summary>Brightness (largest of red, green, blue) from which a part glows fully.</summary>
    public float threshold;

    /// <summary>How far below the threshold the glow fades in, as a share of the threshold (0: a hard edge).</summary>
    public float softThreshold;

    /// <summary>Shows the glow alone in place of the picture.</summary>
    public bool debug;

    public readonly bool On => intensity > 0f && iterations > 0;

    /// <summary>The most levels a chain may have.</summary>
    public const int MaxLevels = 16;

    /// <summary>The glow's strength in linear space, as it is added to the picture.</summary>
    public readonly float LinearIntensity => MathF.Pow(MathF.Max(0f, intensity), 2.2f);

    /// <summary>The prefilter's constants: threshold, threshold − knee, 2 × knee, 0.25 / (knee + 0.00001).</summary>
    public readonly System.Numerics.Vector4 Filter
    {
        get
        {
            var knee = threshold * softThreshold;
            return new System.Numerics.Vector4(threshold, threshold - knee, 2f * knee, 0.25f / (knee + 0.00001f));
        }
    }

    /// <summary>
    /// The sizes of the chain's levels for a picture of <paramref name="width"/> × <paramref name="height"/>: a quarter
    /// of it first (integer division), then halved while the level before is at least 4 pixels high, up to
    /// <see cref="iterations"/> levels. Writes them to <paramref name="sizes"/> and returns how many there are.
    /// </summary>
    public readonly int Levels(int width, int height, Span<(int Width, int Height)> sizes)
    {
        var count = Math.Min(Math.Min(iterations, MaxLevels), sizes.Length);
        if (count <= 0) return 0;
        width /= 4;
        height /= 4;
        sizes[0] = (Math.Max(1, width), Math.Max(1, height));
        var made = 1;
        while (made < count && height >= 4)
        {
            width /= 2;
            height /= 2;
            if (height < 2) break;
            sizes[made++] = (Math.Max(1, width), height);
        }
        return made;
    }
}
