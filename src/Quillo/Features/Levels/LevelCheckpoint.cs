namespace Quillo.Features.Levels;

/// <summary>A checkpoint gate across the road; gates are numbered in driving order from 0.</summary>
public sealed class LevelCheckpoint
{
    public float at;

    /// <summary>Seconds the gate gives on the first lap.</summary>
    public float time = 10f;
}
