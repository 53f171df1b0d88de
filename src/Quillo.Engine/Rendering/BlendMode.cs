namespace Quillo.Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Drawn in the first pass, writing depth.</summary>
    Opaque,
    /// <summary>Alpha blended after the opaque pass, back to front (smoke, fading cars, shadows).</summary>
    Transparent,
    /// <summary>Added on top after the opaque pass (fire, nitro, sparks, lasers).</summary>
    Additive,
}
