using System.Collections;
using System.Globalization;
using Quillo.Features.Search;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Features.Seasons.Screens;
using Quillo.Game;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;

namespace Quillo.Dev;

/// <summary>
/// A development start straight into a season race on a named level, built as the menu builds it: the menu opens and
/// works out today's season, the first season day from today on with a mission on that level becomes the day (as the
/// season cheats' day buttons make it), the mission is chosen as its Play button chooses it, the lobby's rivals are
/// drawn as the lobby draws them, and the race loads through the loading screen. For benchmarks of the season's
/// six-car races, which a fresh data folder cannot reach by pressing keys.
/// </summary>
public static class SeasonRaceStart
{
    /// <summary>How many frames the menu is given to work out the season before the start gives up.</summary>
    public const int PatienceFrames = 600;

    /// <summary>The routine to run once the menu is loading; <paramref name="fail"/> hears why no race could start.</summary>
    public static IEnumerator Run(QuilloGame game, string scene, Action<string> fail)
    {
        for (var frame = 0; !(game.Progress.IsOpen && global::Managers.SeasonsManager.IsUpToDate); frame++)
        {
            if (frame >= PatienceFrames)
            {
                fail("the menu never worked out the season");
                yield break;
            }
            yield return null;
        }
        if (!global::Managers.SeasonsManager.IsSeasonAvailable)
        {
            fail("no season runs on " + game.Progress.Clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            yield break;
        }
        if (Start(game, scene) is { } error)
            fail(error);
    }

    /// <summary>Chooses and loads the season race on <paramref name="scene"/>; the reason when there is none.</summary>
    public static string? Start(QuilloGame game, string scene)
    {
        var seasons = game.Progress.SeasonsData;
        var config = Helper.GetCurrentSeason(game);
        if (config == null || config.seasonDays.Count == 0)
            return "the current season has no days";
        if (FindMission(config, seasons.CurrentSeason.playDay, scene) is not var (day, mission))
            return "no day of the current season races on " + scene;
        if (seasons.countTickets < 1)
            return "the player has no season ticket";
        if (day != seasons.CurrentSeason.playDay)
        {
            seasons.ResetSeasonNotInternet(day);
            seasons.initializationUsers = false;
        }
        var level = SeasonDay.Current(game)?.GetMission(mission)?.levelConfig;
        if (level == null)
            return "the season day's mission has no level";
        GUISeasonGlobalTask.ChooseMission(game, mission, level);
        var task = SeasonDay.Current(game)?.globalTask.task ?? ETypeGlobalTask.KillEnemy;
        var count = (int)(SCRSeasonRaceSettings.Of(game)?.numberEnemiesOnLevel ?? 0u);
        game.Contexts.global.ReplaceListOfRivals(GUIPlayerSearchWindow.DrawRivals(game, task, count));
        GameController.SceneLoader(scene, PreloaderGUI.eTypeLoad.Race, 0f);
        return null;
    }

    /// <summary>
    /// The first day from <paramref name="today"/> on (the season's days come round in turn) with a mission racing on
    /// <paramref name="scene"/>, and that mission; none when no day of the season races there.
    /// </summary>
    public static (int Day, int Mission)? FindMission(SCRSeasonConfig season, int today, string scene)
    {
        for (var ahead = 0; ahead < season.seasonDays.Count; ahead++)
        {
            var day = today + ahead;
            if (season.GetDay(day) is not { } config)
                continue;
            for (var mission = 0; mission < config.missionItems.Count; mission++)
                if (config.missionItems[mission].levelConfig?.sceneName == scene)
                    return (day, mission);
        }
        return null;
    }
}
