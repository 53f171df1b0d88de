using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>The season and day a season race is run for, read from the stored season progress.</summary>
public static class SeasonDay
{
    /// <summary>The configuration of the stored current season's day; none when the season or its day is unknown.</summary>
    public static SCRSeasonDayItemConfig? Current()
    {
        if (!ProgressCokies.IsOpen)
            return null;
        var seasons = ProgressCokies.SeasonsData;
        return Of(seasons.currentSeasonId, seasons.CurrentSeason.playDay);
    }

    /// <summary>Day <paramref name="day"/> of the calendar's season <paramref name="globalSeasonId"/>; none outside the calendar.</summary>
    public static SCRSeasonDayItemConfig? Of(int globalSeasonId, int day)
    {
        try
        {
            return SCRAllSeasonConfig.Instance?.GetSeasonByGlobalId(globalSeasonId)?.GetDay(day);
        }
        catch (Calendar.SeasonsHelper.SeasonsHelperException)
        {
            return null;
        }
    }

    /// <summary>The day's task on the Game context; none before the season feature put it there.</summary>
    public static SCRSeasonDayItemConfig.GlobalMissionTask? Task(GameContext game) => game.hasGlobalTask ? game.globalTask.globalTask : null;

    public static bool Is(GameContext game, ETypeGlobalTask task) => game.hasGlobalTask && game.globalTask.globalTask?.task == task;

    /// <summary>Days that end by elimination, not at the finish line.</summary>
    public static bool EndsByElimination(GameContext game) =>
        Is(game, ETypeGlobalTask.TimeElimination) || Is(game, ETypeGlobalTask.EliminationLap);
}
