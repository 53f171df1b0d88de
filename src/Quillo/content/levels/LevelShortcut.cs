namespace Quillo.Content.Levels;

/// <summary>A branch road that leaves the main road at one distance and joins it again further on.</summary>
public sealed class LevelShortcut
{
    public float from;
    public float to;

    /// <summary>The branch's own control points between its two ends.</summary>
    public List<LevelPoint> via = new();
    public float width = 10f;
}
