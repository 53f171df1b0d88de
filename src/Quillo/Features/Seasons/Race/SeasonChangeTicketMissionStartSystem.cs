using System.Globalization;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A season mission books one season ticket as its race scene starts, and logs the start. The ticket is spent once
/// the race has begun (<see cref="Quillo.Game.Scenes.RaceEntryFees"/>): a race that breaks while it loads, or is left
/// before it starts, costs none. The count never goes below zero: a start without a ticket is logged and spends nothing.
/// </summary>
public sealed class SeasonChangeTicketMissionStartSystem : IInitializeSystem
{
    public const string NoTicketError = Quillo.Game.Scenes.RaceEntryFees.NoSeasonTicketError;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public SeasonChangeTicketMissionStartSystem(Contexts contexts, QuilloGame game)
    {
        _contexts = contexts;
        _game = game;
    }

    public void Initialize()
    {
        if (!_game.Progress.IsOpen)
            return;
        Debug.Log("is work");
        var seasons = _game.Progress.SeasonsData;
        if (Quillo.Shared.Core.GameController.IsStarted)
            Quillo.Shared.Core.GameController.Instance.EntryFees.Book(Quillo.Game.Scenes.RaceEntryFees.Fee.SeasonTicket);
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
