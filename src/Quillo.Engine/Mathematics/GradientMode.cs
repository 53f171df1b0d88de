namespace Quillo.Engine.Mathematics;

/// <summary>How a <see cref="Gradient"/> fills the space between its keys.</summary>
public enum GradientMode
{
    /// <summary>Blends linearly between neighbouring keys.</summary>
    Blend = 0,

    /// <summary>Bands of solid colour: each key's colour fills the stretch up to it from the previous key.</summary>
    Fixed = 1,
}
