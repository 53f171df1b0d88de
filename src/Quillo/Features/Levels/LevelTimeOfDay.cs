namespace Quillo.Features.Levels;

/// <summary>The hour the race is set at, which places the sun.</summary>
public sealed class LevelTimeOfDay
{
    public int hours = 14;
    public int minutes;
}
