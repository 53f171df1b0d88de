using Quillo.Progress;
using Quillo.Features.Seasons.Calendar;

namespace Quillo.Features.Seasons.Config;

/// <summary>What the stored season progress reads of a season day's configuration.</summary>
public static class SeasonProgressSettings
{
    /// <summary>
    /// The day <paramref name="day"/> of the calendar's season <paramref name="globalSeasonId"/>; none when the
    /// season lies outside the calendar or has no configuration, so the stored progress keeps its own defaults.
    /// </summary>
    public static SeasonDaySettings? Day(Quillo.Game.QuilloGame game, int globalSeasonId, int day)
    {
        var all = SCRAllSeasonConfig.Of(game);
        if (all is null)
            return null;
        SCRSeasonDayItemConfig? config;
        try
        {
            config = all.GetSeasonByGlobalId(game, globalSeasonId)?.GetDay(day);
        }
        catch (Exception e) when (e is SeasonsHelper.SeasonsHelperException or InvalidOperationException or FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
        if (config is null)
            return null;
        var task = config.globalTask.task;
        return new SeasonDaySettings(SCRSeasonDayItemConfig.GlobalMissionTask.LessIsBetter(task),
            config.globalTask.defaultStartSaveValue, config.missionItems.Count);
    }
}
