namespace Quillo.Features.Levels;

/// <summary>A stretch of hot road where the air over it shimmers, as seen from afar.</summary>
public sealed class LevelMirage
{
    /// <summary>Where the stretch begins and ends, metres along the road.</summary>
    public float from;
    public float to;
    /// <summary>How fast the shimmer travels along the road, metres a second.</summary>
    public float speed = 6f;
    /// <summary>How far the picture behind is pushed, as a share of the picture's height.</summary>
    public float strength = 0.008f;
}
