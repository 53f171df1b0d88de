namespace Quillo.Features.Levels;

/// <summary>
/// A named stretch of the level whose props are shown only while the player's car is inside one of its circles,
/// measured on the ground: a town the road passes, a field of wind pumps. Props join it by naming it.
/// </summary>
public sealed class LevelArea
{
    public string name = string.Empty;
    public List<LevelCircle> circles = new();
}

/// <summary>A circle on the ground: centred at a distance along the road and an offset from its centre.</summary>
public sealed class LevelCircle
{
    public float at;
    public float offset;
    public float radius = 200f;
}
