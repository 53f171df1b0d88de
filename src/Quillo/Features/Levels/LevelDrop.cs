namespace Quillo.Features.Levels;

/// <summary>
/// A stretch beside the road where the barrier is open and the ground falls away into water. A car that goes over
/// the edge is lost in it.
/// </summary>
public sealed class LevelDrop
{
    /// <summary>Metres along the road where the open stretch begins.</summary>
    public float from;

    /// <summary>Metres along the road where it ends.</summary>
    public float to;

    /// <summary>Which side of the road: 1 to the right of the driving direction, -1 to the left.</summary>
    public int side = 1;

    /// <summary>How far the water lies below the road's edge, metres.</summary>
    public float depth = 8f;

    /// <summary>How far out from the road's edge the water reaches, metres.</summary>
    public float width = 30f;

    public bool Covers(float at) => at >= from && at <= to;

    /// <summary>The shortest and longest open stretch a level may have, metres.</summary>
    public const float MinimumLength = 20f;
    public const float MaximumLength = 200f;

    /// <summary>How deep and how wide the water may be, metres.</summary>
    public const float MinimumDepth = 5f;
    public const float MaximumDepth = 25f;
    public const float MinimumWidth = 12f;
    public const float MaximumWidth = 60f;
}
