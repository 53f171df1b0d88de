namespace Quillo.Features.Levels;

/// <summary>A branch road that leaves the main road at one distance and joins it again further on.</summary>
public sealed class LevelShortcut
{
    public float from;
    public float to;

    /// <summary>The branch's own control points between its two ends.</summary>
    public List<LevelPoint> via = new();
    public float width = 10f;

    /// <summary>
    /// Whether a car that leaves the branch for the open ground beside it (the branch has no barriers) is put back
    /// onto the road.
    /// </summary>
    public bool restoreVerges;

    /// <summary>
    /// Whether a rival on the branch's side of the road as it reaches the fork turns into the branch (the others
    /// choose their way as they reach the fork).
    /// </summary>
    public bool rivalsTurnIn;
}
