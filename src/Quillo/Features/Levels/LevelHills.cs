namespace Quillo.Features.Levels;

/// <summary>The terrain around the road: flat beside it, rising into hills further out.</summary>
public sealed class LevelHills
{
    /// <summary>Tallest hill in metres above the nearby road.</summary>
    public float height = 14f;

    /// <summary>Width of the flat shoulder beside each road edge, metres.</summary>
    public float shoulder = 8f;

    /// <summary>Distance over which the terrain climbs from the shoulder to full height, metres.</summary>
    public float rise = 60f;

    /// <summary>Size of a hill, metres.</summary>
    public float size = 90f;
}
