namespace Quillo.Engine.Audio;

/// <summary>How a positional sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance: full up to the minimum distance, min/distance beyond, held at the maximum.</summary>
    Logarithmic,

    /// <summary>Full at the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,

    /// <summary>A curve of the distance over the maximum distance (0 to 1) gives the volume.</summary>
    Custom,
}
