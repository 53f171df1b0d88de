namespace Quillo.Features.Levels;

/// <summary>
/// A direction sign beside the road before a bend, pointing the way the road turns. Signs belong to numbered
/// groups; each layout of the level shows the groups <see cref="LevelData.arrowGroups"/> lists for it.
/// </summary>
public sealed class LevelArrow
{
    /// <summary>Metres along the road; the sign points the way the road bends over the next 40 m.</summary>
    public float at;

    /// <summary>Metres right of the centreline (negative to the left); beyond the road's edge.</summary>
    public float offset;

    public int group;
}
