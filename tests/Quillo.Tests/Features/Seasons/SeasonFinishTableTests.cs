/*
 * Checks the table shown after a season race without running a race: each test starts the game,
 * instantiates the window by its key, fills it with hand-written racers through Initialization and
 * reads back the active rows. The table stays hidden for PodiumSeconds after Initialization, so
 * the tests that check its visibility or text layout first advance frames past that wait. The last
 * test reads the rows directly after sending a late result through AddAfterInitialization.
 */
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The shipped season finish table's column titles for the day's task, and its result cells.</summary>
public sealed class SeasonFinishTableTests : GameTest
{
    /// <summary>
    /// The titles string does two jobs: it is the expected header, in order, and its first word
    /// tells whether rows show a separate kills cell. For KillEnemy it starts with Deaths, so
    /// _countKill must be hidden in the active rows; for the other tasks it must show.
    /// </summary>
    [Theory]
    [InlineData(ETypeGlobalTask.KillEnemy, "Deaths,Kills")]
    [InlineData(ETypeGlobalTask.AverageSpeed, "Kills,Deaths,Average speed")]
    [InlineData(ETypeGlobalTask.CollectRing, "Kills,Deaths,Rings")]
    public void Each_title_shows_once_and_the_rows_cells_follow_their_titles(ETypeGlobalTask task, string titles)
    {
        StartGame();
        var window = AddressableController.Instance.Instantiate(HUDSeasonFinishWindowController.WindowKey)!
            .GetComponentInChildren<HUDSeasonFinishWindowController>(includeInactive: true)!;
        Frames(2);
        var racers = new List<SeasonUserFinishData>
        {
            new() { userName = "You", isPlayer = true, userFinishPlace = 1, countKill = 3, countDead = 1 },
            new() { userName = "Rival", userFinishPlace = 2, countKill = 1 },
        };
        window.Initialization(racers, new HUDSeasonFinishWindowBestResult.SeasonFinishResult(task, 3f, 3f, 50), task);
        // The table comes up once the player's car has stood on the podium in the clear.
        Assert.False(window._windowObject!.activeSelf, "the table covers the podium from the first moment");
        // The wait follows PodiumSeconds if that changes; the cast drops a fraction of a frame,
        // and the two extra frames more than cover it.
        Frames((int)(HUDSeasonFinishWindowController.PodiumSeconds * 64f) + 2);
        Assert.True(window._windowObject.activeSelf);

        var header = window._totalTaskLocalization!.transform.parent!;
        // Only active texts directly under the header count. Joining them makes a wrong order or a
        // repeated title fail as well as a missing one.
        var shown = header.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && t.transform.parent == header && t.text is not ("Place" or "Racer"))
            .Select(t => t.text);
        Assert.Equal(titles, string.Join(",", shown));
        foreach (var row in window.Items.Where(r => r.Active))
            Assert.Equal(titles.StartsWith("Kills", StringComparison.Ordinal), row._countKill!.gameObject.activeInHierarchy);
    }

    // A race of three minutes or more reads "3 minutes 16 seconds": every row's time shows whole on one line, in its
    // cell, fastest first, the player's own row among them.
    [Fact]
    public void A_long_race_time_reads_whole_in_its_row_and_the_rows_run_fastest_first()
    {
        StartGame();
        // The first season's second day, a race against the clock.
        var game = Quillo.Game.QuilloGame.Current;
        game.Progress.SeasonsData.currentSeasonId = 0;
        game.Progress.SeasonsData.CurrentSeason.playDay = 1;
        Assert.Equal(ETypeGlobalTask.TimeAttack, Quillo.Features.Seasons.Race.SeasonDay.Current(game)!.globalTask.task);
        var window = AddressableController.Instance.Instantiate(HUDSeasonFinishWindowController.WindowKey)!
            .GetComponentInChildren<HUDSeasonFinishWindowController>(includeInactive: true)!;
        Frames(2);
        // The input is out of time order: the player's 196.51 s comes first and carries place 1,
        // though five rivals are faster. The rows must follow the time instead: 121.4, 122.9,
        // 181.2, 182.7, 183.3, 196.51, 3599.
        var times = new[] { 196.51f, 121.4f, 122.9f, 181.2f, 182.7f, 183.3f, 3599f };
        var racers = times.Select((seconds, i) => new SeasonUserFinishData
        {
            userName = i == 0 ? "You" : "Rival " + i,
            isPlayer = i == 0,
            userFinishPlace = i + 1,
            finishTime = seconds,
            total = seconds,
            totalResult = Quillo.Shared.Core.Helpers.Convertors.TimeToString(seconds),
        }).ToList();
        // As long as a time reads in the longest of the shipped languages.
        racers[^1].totalResult = "59 minutos 59 segundos";
        window.Initialization(racers, new HUDSeasonFinishWindowBestResult.SeasonFinishResult(ETypeGlobalTask.TimeAttack, 0f, 196.51f, 50),
            ETypeGlobalTask.TimeAttack);
        Frames((int)(HUDSeasonFinishWindowController.PodiumSeconds * 64f) + 2);
        Assert.True(window._windowObject!.activeSelf);

        var rows = window.Items.Where(r => r.Active).ToList();
        Assert.Equal(times.Order(), rows.Select(r => r.FinishData!.finishTime));
        // 196.51 s is 3 * 60 + 16.51; the fraction is cut, not rounded up to 17.
        Assert.Equal("3 minutes 16 seconds", rows.Single(r => r.FinishData!.isPlayer)._total!.text);
        foreach (var row in rows)
        {
            var cell = row._total!;
            Assert.True(cell.lineCount == 1, $"\"{cell.text}\" takes {cell.lineCount} lines");
            // Scales the preferred width to the font size actually drawn: 300 at size 30, drawn at
            // size 20, takes 200. Unscaled, a text shrunk to fit its cell would fail.
            var width = cell.preferredWidth * cell.usedFontSize / cell.fontSize;
            Assert.True(width <= cell.rectTransform.rect.width + 0.5f, $"\"{cell.text}\" is {width} wide in a cell of {cell.rectTransform.rect.width}");
        }
    }

    // The player may have chosen a name a rival of the lobby goes by: the rival finishing later fills its own row.
    [Fact]
    public void A_rival_finishing_later_under_the_players_name_fills_its_own_row()
    {
        StartGame();
        var window = AddressableController.Instance.Instantiate(HUDSeasonFinishWindowController.WindowKey)!
            .GetComponentInChildren<HUDSeasonFinishWindowController>(includeInactive: true)!;
        Frames(2);
        var racers = new List<SeasonUserFinishData>
        {
            new() { userName = "Vortex", isPlayer = true, userFinishPlace = 1, countKill = 2, total = 2, totalResult = "2" },
            SeasonUserFinishData.WithoutResult(0, "Vortex", 3, false),
        };
        window.Initialization(racers, new HUDSeasonFinishWindowBestResult.SeasonFinishResult(ETypeGlobalTask.KillEnemy, 0f, 2f, 50),
            ETypeGlobalTask.KillEnemy);
        // This result shares the player's name and leaves isPlayer false. Matched by name alone it
        // could land in the player's row and turn its place and total from 1 and 2 into 2 and 1.
        window.AddAfterInitialization([new SeasonUserFinishData { userName = "Vortex", idIcon = 3, userFinishPlace = 2, countKill = 1, total = 1, totalResult = "1" }]);

        var rows = window.Items.Where(r => r.Active).ToList();
        var mine = Assert.Single(rows, r => r.FinishData is { isPlayer: true });
        Assert.Equal(("1", "2"), (mine._place!.text, mine._total!.text));
        // Exactly one rival row may remain, so the late result must fill the waiting row, not add
        // another.
        var theirs = Assert.Single(rows, r => r.FinishData is { isPlayer: false });
        Assert.Equal(("2", "1"), (theirs._place!.text, theirs._total!.text));
    }
}
