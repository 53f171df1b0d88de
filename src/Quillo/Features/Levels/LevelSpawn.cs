namespace Quillo.Features.Levels;

/// <summary>A start place of a rival car: a distance along the road and an offset from its centre.</summary>
public sealed class LevelSpawn
{
    public float at;
    public float offset;
}
