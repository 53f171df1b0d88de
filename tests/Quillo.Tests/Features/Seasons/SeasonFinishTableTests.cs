using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The shipped season finish table's column titles for the day's task.</summary>
public sealed class SeasonFinishTableTests : GameTest
{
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
        Frames((int)(HUDSeasonFinishWindowController.PodiumSeconds * 64f) + 2);
        Assert.True(window._windowObject.activeSelf);

        var header = window._totalTaskLocalization!.transform.parent!;
        var shown = header.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.activeInHierarchy && t.transform.parent == header && t.text is not ("Place" or "Racer"))
            .Select(t => t.text);
        Assert.Equal(titles, string.Join(",", shown));
        foreach (var row in window.Items.Where(r => r.Active))
            Assert.Equal(titles.StartsWith("Kills", StringComparison.Ordinal), row._countKill!.gameObject.activeInHierarchy);
    }
}
