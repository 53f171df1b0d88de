namespace Quillo.Features.Seasons.Calendar;

/// <summary>
/// The season state at one moment. Global ids count calendar entries from 0; local ids index the season
/// configurations; −1 stands for "no such entry". Between seasons the dates and the time left are those of the
/// coming season; after the last season both dates are the minimum date-time and a year is left.
/// </summary>
public sealed record SeasonsCalculatorResult(
    DateTime TargetDate,
    bool IsSeasonAvailable,
    bool IsUpdateAvailable,
    DateTime StartDate,
    DateTime EndDate,
    TimeSpan TimeLeft,
    int GlobalId,
    int GlobalIdPRev,
    int GlobalIdNext,
    int LocalId,
    int LocalIdPrev,
    int LocalIdNext)
{
    /// <summary>The number the player sees: the running season's, or the coming one's while none runs.</summary>
    public int SeasonNumber => IsSeasonAvailable ? GlobalId + 1 : GlobalIdNext + 1;
}
