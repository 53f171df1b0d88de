using Quillo.Core.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Ui.Menu;
using Quillo.Ui.Tournaments;

namespace Quillo.Tests.Journeys;

/// <summary>The other modes from the menu: daily tournaments, the arena and endless runs, as a player plays them.</summary>
public sealed class TournamentJourneys : JourneyTest
{
    /// <summary>Thursday 6 June 2024, 10:00 UTC.</summary>
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A new player skips the tutorial race from its pause screen and lands in the menu.</summary>
    private void ToMenu(DateTime now)
    {
        StartGame(now);
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(RunUntil(() => PlayerCar() != null && Contexts.global.gameState.state == Quillo.Ecs.Global.GameStateComponent.eGameState.Race, 900),
            "the tutorial race never started: " + LastLog());
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        Frames(30);
    }

    /// <summary>The chest screen a claim opened: its prizes taken one by one (or skipped), then all of them.</summary>
    private void TakeTheChest()
    {
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 240),
            "no chest opened: " + string.Join(" | ", VisibleTexts()));
        Assert.True(RunUntil(() =>
        {
            if (FindButton("Take all") is not null)
                return true;
            if (FindButton("Take") is not null)
                Click("Take");
            else if (FindButton("Skip") is not null)
                Click("Skip");
            else
                Tap(Key.Enter);
            return false;
        }, 40), "the chest never offered Take all: " + string.Join(" | ", VisibleTexts()));
        Click("Take all");
        Frames(5);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
    }

    /// <summary>
    /// A save from a player who has reached level 5 (the arena opens at 4, endless runs at 5) and has seen each
    /// mode's introduction; the game is started again on it.
    /// </summary>
    private void UnlockModes()
    {
        Progress.stars = 40;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
    }

    /// <summary>The rivals' names on today's standing, in name order (their places move as the player scores).</summary>
    private static List<string> StandingNames()
    {
        var map = EngineObject.FindObjectOfType<GUIDailyMissionController>();
        Assert.NotNull(map);
        var rows = map!._board!.Rows.Where(r => r.Active).ToList();
        Assert.Equal(1, rows.Count(r => r.IsPlayer));
        return rows.Where(r => !r.IsPlayer).Select(r => r._playerName!.text).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Starts the map's chosen level through the garage and drives it to its result, which the player leaves with
    /// NEXT; a lost race is raced again from the map, as a player would, up to three times.
    /// </summary>
    private void RaceTheChosenLevel(string scene)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + string.Join(" | ", VisibleTexts()));
            Click("Race");
            WaitForScene(scene, 1800);
            Assert.True(DriveToResult(), "the race never ended: " + string.Join(" | ", VisibleTexts()) + " log: " + LastLog(5));
            // The result window settles on its verdict; the coins are claimed first, then it offers the way on.
            Frames(120);
            var won = Shows("VICTORY") && !Shows("DEFEAT");
            if (FindButton("CLAIM") != null)
                Click("CLAIM");
            Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the result has no NEXT: " + string.Join(" | ", VisibleTexts()));
            Click("NEXT");
            WaitForScene(GameScenes.Crossmenu, 1800);
            Frames(30);
            if (won)
                return;
        }
        Assert.Fail("three races in a row were lost");
    }

    /// <summary>
    /// Drives to the race's result as a player would: the first time the ultimate is ready the race waits for it and
    /// the player uses it, and a car stuck against something is put back on the road with the restore key.
    /// </summary>
    private bool DriveToResult()
    {
        var last = float.MinValue;
        for (var leg = 0; leg < 90; leg++)
        {
            if (Drive(() => Shows("VICTORY") || Shows("DEFEAT") || Shows("Your ultimate is ready"), 300))
            {
                if (!Shows("Your ultimate is ready"))
                    return true;
                Tap(Key.Space);
                Frames(10);
            }
            var along = PlayerCar()?.waypointTracker.tracker?.ProgressDistance ?? last;
            if (along - last < 10f)
                Tap(Key.R);
            last = along;
        }
        return false;
    }

    [Fact]
    public void A_daily_tournament_is_raced_against_the_days_rivals_pays_its_box_once_and_the_next_day_brings_new_rivals()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Daily tournament");
        Frames(10);
        Assert.True(Shows("Desert Cup 1"), string.Join(" | ", VisibleTexts()));
        Click("Play");
        Assert.True(Shows("Today's standing"));
        var rivals = StandingNames();
        Assert.Equal(DailyTournamentBoard.Rivals, rivals.Distinct().Count());

        RaceTheChosenLevel(GameScenes.LevelDesert);
        var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(record.levels.GetLevel(0).won && record.levels.GetLevel(1).isOpen);
        var points = record.GetPoints(0);
        Assert.True(points > 0);
        // Back on the tournament's map, the standing counts the race just won.
        Assert.True(EngineObject.FindObjectOfType<GUIDailyMissionController>()!.ActiveWindow, "the menu did not reopen the tournament's map");
        var me = EngineObject.FindObjectOfType<GUIDailyMissionController>()!._board!.Rows.Single(r => r.IsPlayer);
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), me._points!.text);
        var seasonXp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        Assert.True(seasonXp >= ModeSeasonXp.Daily);

        // The same day after a restart: the same rivals, the race's result kept.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Daily tournament");
        Click("Play");
        Assert.Equal(rivals, StandingNames());
        Assert.Equal(points, ProgressCokies.DailyTournamentsData.GetTournament(0).GetPoints(0));

        RaceTheChosenLevel(GameScenes.LevelDesert);
        // The day done, the menu shows the list, where the box waits.
        var day = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(Shows("Take the box"), $"won {day.levels.GetLevel(0).won}/{day.levels.GetLevel(1).won} points {string.Join(",", day.points)} | " + string.Join(" | ", VisibleTexts()));
        var stars = Progress.stars;
        Click("Take the box");
        record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(record.takeReward);
        var paid = Progress.stars;
        Assert.True(paid > stars);
        TakeTheChest();
        Assert.Null(FindButton("Take the box"));
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Assert.True(ProgressCokies.DailyTournamentsData.GetTournament(0).takeReward);
        Assert.Equal(paid, Progress.stars);

        // The next day: the tournament starts over against new rivals.
        Restart(Day.AddDays(1));
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Daily tournament");
        Click("Play");
        Assert.NotEqual(rivals, StandingNames());
        Assert.False(ProgressCokies.DailyTournamentsData.GetTournament(0).levels.GetLevel(0).won);
    }
}
