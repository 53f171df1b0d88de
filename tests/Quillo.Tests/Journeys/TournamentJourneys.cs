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
        // Levels reached this way count as announced; the level-up has its own journey.
        Progress.showLvl = Progress.PlayerLvl;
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
            TakeLevelUps();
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

    [Fact]
    public void An_endless_level_built_from_its_recipe_is_raced_and_its_best_time_is_kept_and_shown_on_the_map()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Endless");
        Frames(10);
        Assert.True(Shows("Endless Racer"), string.Join(" | ", VisibleTexts()));
        Click("Play");
        Frames(10);
        var tournament = ProgressCokies.EndlessLevelsData.GetTournament(0);
        var recipe = tournament.GetLevelEndless(0);
        Assert.False(string.IsNullOrEmpty(recipe.scene), "the first level has no recipe");
        Assert.True(Shows(recipe.nameTournament!), "the map does not show the recipe's level: " + string.Join(" | ", VisibleTexts()));
        var drawn = (recipe.scene, recipe.nameTournament, recipe.task, recipe.needTaskValue, recipe.enemiesBeforeStart.Count);

        RaceTheChosenLevel(recipe.scene!);
        tournament = ProgressCokies.EndlessLevelsData.GetTournament(0);
        var best = tournament.GetLevelEndless(0).bestTime;
        Assert.True(best > 0f);
        Assert.True(tournament.GetSave(0).won && tournament.GetSave(1).isOpen);
        Assert.True(EngineObject.FindObjectOfType<GUIMapEndlessController>()!.ActiveWindow, "the menu did not reopen the endless map");
        Assert.True(Shows(GUIMapMissionEndlessPoint.FormatTime(best)), "the best time is not on the map: " + string.Join(" | ", VisibleTexts()));
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp >= ModeSeasonXp.Endless);

        // A restart keeps the strip's recipes and the time.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Endless");
        Frames(10);
        Click("Play");
        Frames(10);
        recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0);
        Assert.Equal(drawn, (recipe.scene, recipe.nameTournament, recipe.task, recipe.needTaskValue, recipe.enemiesBeforeStart.Count));
        Assert.True(Shows(GUIMapMissionEndlessPoint.FormatTime(best)));
    }

    [Fact]
    public void The_battle_pass_shows_the_season_xp_of_a_won_run_pays_a_reward_once_and_sells_its_premium_track_for_crystals()
    {
        ToMenu(Day);
        ProgressCokies.ShopData.PremMoney = 400;
        UnlockModes();
        Click("Daily tournament");
        Frames(10);
        Click("Play");
        RaceTheChosenLevel(GameScenes.LevelDesert);
        var xp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        Assert.True(xp >= ModeSeasonXp.Daily);

        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), string.Join(" | ", VisibleTexts()));
        Click("Battle pass");
        Frames(10);
        Assert.True(Shows(xp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"), "the pass does not show the season XP: " + string.Join(" | ", VisibleTexts()));

        var coins = ProgressCokies.ShopData.Money;
        Click("x500");
        Assert.True(Shows("REWARD"));
        Click("TAKE");
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        // Pressed again, the taken reward pays nothing and says so.
        Click("x500");
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.True(Shows("Reward claimed"), string.Join(" | ", VisibleTexts()));
        Tap(Key.Escape);
        Assert.False(Shows("Reward claimed"));
        Assert.True(EngineObject.FindObjectOfType<Quillo.Ui.Battlepass.GUIBattlePassController>()!.ActiveWindow);

        var crystals = ProgressCokies.ShopData.PremMoney;
        Click("GET PREMIUM PASS");
        Click("PASS");
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        Assert.Equal(crystals - 300, ProgressCokies.ShopData.PremMoney);
        Assert.True(Shows("PREMIUM PASS ACTIVE"));
        // The premium track's reward of the level reached is now the player's to take.
        Click("x25");
        Click("TAKE");
        Assert.Equal(crystals - 300 + 25, ProgressCokies.ShopData.PremMoney);
        crystals += 25;

        // Back to the menu by the back key; a restart keeps the pass and the taken reward.
        Tap(Key.Escape);
        Assert.False(EngineObject.FindObjectOfType<Quillo.Ui.Battlepass.GUIBattlePassController>(true)!.ActiveWindow);
        Assert.True(Shows("Battle pass"));
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        Assert.True(season.hasPremiumBattlePass);
        Assert.Equal(crystals - 300, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.True(season.GetRewardLevelData(Quillo.Ui.Battlepass.BattlePassSeasons.Current.levels[0].id).isReceivedFree);
    }
}
