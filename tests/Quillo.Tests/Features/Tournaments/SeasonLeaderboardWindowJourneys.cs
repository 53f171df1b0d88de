using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>
/// The season's board of a beat-the-clock day in a real window at 1280x720: the rivals' times read whole, every word
/// of the board inside its cell, and the rivals fast enough over the day's races earn the day's reputation. With
/// QUILLO_BOARD_SHOTS set to a folder the picture is kept there.
/// </summary>
public sealed class SeasonLeaderboardWindowJourneys : WindowJourneyTest
{
    /// <summary>The second day of the first season, in the evening: a beat-the-clock day, its rivals well into their races.</summary>
    private static readonly DateTime ClockDay = new(2025, 1, 2, 21, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    [WindowFact]
    public void A_beat_the_clock_days_board_reads_its_times_whole_and_pays_reputation_for_them_at_1280x720()
    {
        OpenWindow(1280, 720, "Quillo season");
        StartGame(ClockDay);
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(RunUntil(() => PlayerCar() != null && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 900));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        RestartAtSeasonLevel();
        if (Shows("Special offers"))
        {
            Tap(Key.Escape);
            Frames(20);
        }
        Assert.True(RunUntil(() => FindButton("SEASON 1") != null, 120), "the menu shows no season: " + Screen());
        Click("SEASON 1");
        Frames(30);
        if (FindButton("To the battle pass") != null)
        {
            Tap(Key.Escape);
            Frames(10);
        }
        if (FindButton("Got it") != null)
            Click("Got it");
        Assert.Equal(ETypeGlobalTask.TimeAttack, Quillo.Features.Seasons.Race.SeasonDay.Current(Quillo.Game.QuilloGame.Current)!.globalTask.task);
        ClickTab("Leaderboard");
        Frames(60);
        var board = Quillo.Engine.EngineObject.FindObjectsOfType<Quillo.Features.Tournaments.GUISeasonLeaderboardController>()
            .Single(b => b.GetType() == typeof(Quillo.Features.Tournaments.GUISeasonLeaderboardController));
        Assert.True(board.ActiveWindow && Shows("TIME"), Screen());
        Assert.Contains(board.Rows, r => r.Active && r._points!.text.Contains("seconds", StringComparison.Ordinal));
        Shoot("1280x720-clock-day-board", "board", "QUILLO_BOARD_SHOTS", 100);
        Assert.Empty(LabelFit.Faults(Engine, "the board"));

        // Each rival's reputation is the step its time reaches, and a rival who ran the day's races fast enough shows it.
        var day = Quillo.Features.Seasons.Race.SeasonDay.Current(Quillo.Game.QuilloGame.Current)!;
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        var rivals = Enumerable.Range(0, ProgressCokies.Config.SeasonEnemies).Select(season.GetSeasonEnemy).ToList();
        var stood = string.Join("; ", rivals.Select(r => $"{r.name} {r.race} races {r.total} s {r.reward}"));
        Assert.All(rivals, r => Assert.True(r.reward == Quillo.Features.Tournaments.SeasonLeaderboard.TaskXp(day.globalTask, r.total), stood));
        Assert.Contains(board.Rows, r => r.Active && r._numberOfRace!.text == "3/3" && r._reward!.text != "0");
    }
}
