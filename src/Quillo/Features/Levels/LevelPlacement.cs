namespace Quillo.Features.Levels;

/// <summary>One prop or hazard of a named kind, at a distance along the road and an offset from its centre.</summary>
public sealed class LevelPlacement
{
    public string kind = string.Empty;
    public float at;
    public float offset;
    public float scale = 1f;

    /// <summary>Turn about the vertical in degrees, from facing along the road.</summary>
    public float turn;

    /// <summary>The layout it belongs to (a mission's pattern); below zero it is in every layout.</summary>
    public int pattern = -1;

    /// <summary>A prop of the Halloween decoration: there only in the game's Halloween period.</summary>
    public bool halloween;

    /// <summary>The area (of the level's <see cref="LevelData.areas"/>) it is shown in; empty: shown everywhere.</summary>
    public string area = string.Empty;
}
