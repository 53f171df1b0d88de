namespace Quillo.Features.Levels;

/// <summary>A boost or nitro strip on the road from one distance to another, at an offset from the centre.</summary>
public sealed class LevelLane
{
    public LaneKind kind;
    public float from;
    public float to;
    public float offset;
    public float width = 4f;

    /// <summary>Of a boost strip: how much it raises the speed cap of each car that drives onto it, metres per second.</summary>
    public float addVelocity = 5f;
}
