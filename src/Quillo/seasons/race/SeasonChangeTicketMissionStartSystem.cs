using System.Globalization;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Platform.Store;

namespace Quillo.Seasons.Race;

/// <summary>
/// A season mission spends one season ticket as its race scene starts, and logs the start. The count never goes
/// below zero: a start without a ticket (the restart of a race) is logged and spends nothing.
/// </summary>
public sealed class SeasonChangeTicketMissionStartSystem : IInitializeSystem
{
    public const string NoTicketError = "[SeasonChangeTicketMissionStartSystem]: a season race started without a season ticket";

    private readonly Contexts _contexts;

    public SeasonChangeTicketMissionStartSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        if (!ProgressCokies.IsOpen)
            return;
        Debug.Log("is work");
        var seasons = ProgressCokies.SeasonsData;
        if (seasons.countTickets > 0)
            seasons.countTickets--;
        else
            Debug.LogError(NoTicketError);
        var season = seasons.CurrentSeason;
        var category = "Season " + (seasons.currentSeasonId + 1).ToString(CultureInfo.InvariantCulture) + " (Days)";
        var day = "Day " + (season.playDay + 1).ToString(CultureInfo.InvariantCulture);
        if (!season.firstStartMission)
        {
            AnalyticsManager.LogEvent(category, day, "Start First Time");
            season.firstStartMission = true;
        }
        var global = _contexts.global;
        if (!global.hasGameSeason)
            return;
        var id = global.gameSeason.idMission;
        var mission = season.GetMission(id);
        var number = (id + 1).ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.LogEvent(category, day, mission.countStartMission != 0 ? "Restart " + number + " Mission" : "Start " + number + " Mission");
        mission.countStartMission++;
    }
}
