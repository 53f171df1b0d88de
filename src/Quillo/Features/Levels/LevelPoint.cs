namespace Quillo.Features.Levels;

/// <summary>A centreline control point: its position, and the road's width and banking there (0: the default width).</summary>
public sealed class LevelPoint
{
    public float x;
    public float y;
    public float z;
    public float width;

    /// <summary>Banking in degrees; positive lifts the left edge, for a bend to the right.</summary>
    public float bank;
}
