using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>The season and day a season race is run for, read from the stored season progress.</summary>
public static class SeasonDay
{
    /// <summary>The configuration of <paramref name="game"/>'s stored current season's day; none when the season or its day is unknown.</summary>
    public static SCRSeasonDayItemConfig? Current(QuilloGame game)
    {
        if (!game.Progress.IsOpen)
            return null;
        var seasons = game.Progress.SeasonsData;
        return Of(game, seasons.currentSeasonId, seasons.CurrentSeason.playDay);
    }

    /// <summary>Day <paramref name="day"/> of the calendar's season <paramref name="globalSeasonId"/>; none outside the calendar.</summary>
    public static SCRSeasonDayItemConfig? Of(QuilloGame game, int globalSeasonId, int day)
    {
        try
        {
            return SCRAllSeasonConfig.Of(game)?.GetSeasonByGlobalId(game, globalSeasonId)?.GetDay(day);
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
