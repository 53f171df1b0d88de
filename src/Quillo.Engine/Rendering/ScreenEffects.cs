namespace Quillo.Engine.Rendering;

/// <summary>
/// What is done to the finished 3D picture before the interface is drawn over it: a glow of its bright parts, a
/// colour split towards the edges, a change of colour strength, a darkening of the corners, a blur and a lens bend.
/// Zero everywhere (and saturation 1) leaves the picture as it is.
/// </summary>
public struct ScreenEffects
{
    /// <summary>How strongly the bright parts glow; 0 for none.</summary>
    public float bloom;

    /// <summary>Brightness (0..1) above which a part glows.</summary>
    public float bloomThreshold;

    /// <summary>Colour split at the picture's edges, 0..1.</summary>
    public float aberration;

    /// <summary>Colour strength: 1 as drawn, 0 grey, above 1 stronger.</summary>
    public float saturation;

    /// <summary>Darkening of the corners, 0..1.</summary>
    public float vignette;

    /// <summary>Blur growing from the picture's middle to its edges, 0..1 (speed or depth of field).</summary>
    public float blur;

    /// <summary>A lens bend of the picture, 0..1.</summary>
    public float distortion;

    /// <summary>The camera's glow through a chain of smaller copies (off unless its intensity is above 0).</summary>
    public BloomChain chain;

    public static ScreenEffects None => new() { saturation = 1f, bloomThreshold = 0.8f };

    /// <summary>Whether anything changes the picture.</summary>
    public readonly bool Any => bloom > 0f || aberration > 0f || MathF.Abs(saturation - 1f) > 1e-4f || vignette > 0f || blur > 0f
        || distortion > 0f || chain.On;

    /// <summary>Both together: strengths add up, the colour strengths multiply, the lower threshold glows.</summary>
    public readonly ScreenEffects Plus(in ScreenEffects other) => new()
    {
        bloom = bloom + other.bloom,
        bloomThreshold = MathF.Min(bloomThreshold, other.bloomThreshold),
        aberration = MathF.Min(1f, aberration + other.aberration),
        saturation = saturation * other.saturation,
        vignette = MathF.Min(1f, vignette + other.vignette),
        blur = MathF.Min(1f, blur + other.blur),
        distortion = MathF.Min(1f, distortion + other.distortion),
        chain = chain.On ? chain : other.chain,
    };
}
