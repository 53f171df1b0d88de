namespace Quillo.Features.Levels;

/// <summary>A gate where, as the player drives through, a jet sweeps over the level at the given height.</summary>
public sealed class LevelFlyBy
{
    /// <summary>Metres along the road.</summary>
    public float at;

    /// <summary>How far past the gate, metres along the road, the jet crosses the road: in front of the player.</summary>
    public float ahead = 150f;

    /// <summary>Metres above the road where it crosses.</summary>
    public float height = 30f;
}

/// <summary>
/// A jet that flies over the grid while the countdown runs and climbs away down the road, along a line of its own.
/// </summary>
public sealed class LevelFlypast
{
    /// <summary>Metres above the grid where it passes over.</summary>
    public float height = 35f;

    /// <summary>Seconds from its first point to its last.</summary>
    public float seconds = 9f;
}

/// <summary>
/// A marker on the road that bends the world as the player passes it: far ground and buildings rise (y above 0),
/// sink or swing aside, by metres at 100 m away, growing with the square of the distance.
/// </summary>
public sealed class LevelBend
{
    /// <summary>Metres along the road.</summary>
    public float at;
    public float x;
    public float y;
    public float z;
    /// <summary>Seconds the world takes to bend to it.</summary>
    public float time = 3f;
}
