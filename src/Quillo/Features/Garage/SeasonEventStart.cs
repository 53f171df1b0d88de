using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// What a season-event day records when it starts from the garage: the player's stats it begins with (full health,
/// the chosen car's start rockets, no rage, no skills) and three analytics events named after the event.
/// </summary>
public static class SeasonEventStart
{
    public static void Record(QuilloGame game, GlobalContext global)
    {
        var chosen = game.Progress.IsOpen ? game.Progress.ProgressData.chosenCar : 0;
        var config = SCRCars.Of(game)?.GetCar(chosen).Config;
        global.ReplaceSuperLevelPlayerStats(1f, -1, -1, config?.countStartRocket ?? 0, config?.maxRockets ?? 0, 0f,
            new List<SuperLevelPlayerStatsComponent.BoosterTypeAndIndex>());
        var season = global.hasSuperLevel ? global.superLevel.configEvent : null;
        if (season == null)
            return;
        var name = "Event_" + season.LocalizationKeyNameEvent;
        // The day counts from 1; day and level print as two digits.
        AnalyticsManager.LogEvent(name, "Day", (global.superLevel.SubLevelIndex + 1).ToString("D2"));
        var level = game.Progress.IsOpen ? game.Progress.CarsData.GetCar(chosen).CurrentLevel : 0;
        AnalyticsManager.LogEvent(name, "Choosen_Car", level.ToString("D2"));
        AnalyticsManager.LogEvent(name, "Choosen_Car", config?.carPrefabName ?? string.Empty);
    }
}
