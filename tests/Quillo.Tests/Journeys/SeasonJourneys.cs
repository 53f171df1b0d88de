/*
 * Drives a player from a first start to the season screens, through a race and its result table,
 * and back to the menu, writing what is on screen to a text file at each stop. StartAtSeasonLevel
 * has to run first, since the SEASON click needs a menu where that mode is open. After it, each
 * click relies on the screen the one before it led to, with frames run in between. Dump only
 * appends, so the record begins with the write that precedes the first click.
 */
using Quillo.Config;
using Quillo.Engine;
using Quillo.Core.Scenes;
using Quillo.Ecs.Global;
using Quillo.Engine.Input;
using Quillo.Ui.Menu;

namespace Quillo.Tests.Journeys;

/// <summary>A player who has reached the seasons: the season from the menu, its race, its days and its end.</summary>
public sealed class SeasonJourneys : JourneyTest
{
    /// <summary>A Monday noon inside the shipped calendar's first season.</summary>
    private static readonly DateTime InSeason = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Past the tutorial, at the level seasons open, with the earlier modes' lessons seen; the menu on screen.</summary>
    private void StartAtSeasonLevel(DateTime now)
    {
        StartGame(now);
        WaitForScene(GameScenes.LevelDesert);
        // Game state is checked for presence before it is read, and Escape waits until the race is
        // under way.
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        var needed = SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        // The star table counts from zero while levels count from one: a needed level of 5 reads
        // entry 4.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[needed - 1];
        var seen = Progress.raceTutorial;
        seen.showCrossmenuCarrer = seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Frames(30);
    }

    [Fact]
    public void Probe()
    {
        StartAtSeasonLevel(InSeason);
        File.WriteAllText("/tmp/i23/probe.txt", string.Join(" | ", VisibleTexts()) + "\n" + LastLog(20));
        Click("SEASON");
        Frames(60);
        Dump();
        Click("Let's go");
        Frames(60);
        Dump();
        Click("Got it");
        Frames(30);
        Dump();
        Click("PLAY");
        Frames(60);
        Dump();
        Click("Race");
        RunUntil(() => SceneName != GameScenes.Crossmenu, 1200);
        Frames(200);
        Dump();
        // At most 8 rounds of up to 1800 each, 14400 in all, with a dump after each; the loop ends
        // early once Next shows.
        for (var i = 0; i < 8 && !Shows("Next"); i++)
        {
            Drive(() => Shows("Next"), 60 * 30);
            Dump();
            File.AppendAllText("/tmp/i23/probe.txt", "LOG: " + LastLog(10) + "\n");
        }
        Frames(120);
        var table = EngineObject.FindObjectOfType<Quillo.Seasons.Screens.HUDSeasonFinishWindowController>()!;
        // A row without FinishData still gets its line, with nothing after "player=" and "total=".
        foreach (var row in table.Items)
            File.AppendAllText("/tmp/i23/probe.txt", "ROW " + row.UserName + " player=" + row.FinishData?.isPlayer + " place=" + row.Place + " total=" + row.FinishData?.totalResult + "\n");
        File.AppendAllText("/tmp/i23/probe.txt", "DAY " + (Quillo.Seasons.Race.SeasonDay.Current() != null) + "\n");
        Click("NEXT");
        Frames(120);
        Dump();
        Click("To the season");
        WaitForScene(GameScenes.Crossmenu);
        Frames(120);
        Dump();
        File.AppendAllText("/tmp/i23/probe.txt", "LOG: " + LastLog(10) + "\n");
        Dump();
    }

    private static void Dump() => File.AppendAllText("/tmp/i23/probe.txt", "\n" + SceneName + ": " + string.Join(" | ", VisibleTexts()) + "\n");
}
