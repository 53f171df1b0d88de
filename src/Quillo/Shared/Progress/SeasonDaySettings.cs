namespace Quillo.Progress;

/// <summary>
/// One season day: whether its task kind starts every mission at <paramref name="DefaultStartValue"/> instead of 0
/// (time attack, best position, time elimination), and how many missions it has.
/// </summary>
public sealed record SeasonDaySettings(bool StartsAtDefault, float DefaultStartValue, int MissionCount);
