using Quillo.Config;
using Quillo.Engine;
using Quillo.Seasons.Screens;
using Quillo.Tests.Menu;
using Quillo.Ui.Menu;

namespace Quillo.Tests.Seasons;

/// <summary>The main menu's announcement of a season the player has not entered yet.</summary>
public sealed class NewSeasonPopupTests : MenuTest
{
    public NewSeasonPopupTests() => Engine.Clock = new ManualClock(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));

    private static GUINewSeasonWindowController Popup() => EngineObject.FindObjectOfType<GUINewSeasonWindowController>(true)!;

    private void AtLevel(int level)
    {
        var progress = ProgressCokies.ProgressData;
        progress.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];
        progress.showLvl = progress.PlayerLvl;
        // The menu's lessons of the modes this level opened are behind the player.
        var seen = progress.raceTutorial;
        seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
        seen.showUpgradeCar = seen.showRankReward = true;
    }

    private static int SeasonLevel => SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);

    [Theory]
    [InlineData("below the season's level", false, false, false)]
    [InlineData("at the season's level", true, false, false)]
    [InlineData("the pop-up seen", true, true, false)]
    [InlineData("the season entered", true, false, true)]
    public void The_menu_announces_a_running_season_once_to_a_player_at_its_level_who_has_not_entered_it(string _, bool atLevel, bool seen,
        bool entered)
    {
        AtLevel(atLevel ? SeasonLevel : SeasonLevel - 1);
        // The stored progress outlives the test: a player with no season behind, given back at the end.
        var saves = ProgressCokies.SeasonsData;
        var kept = saves.seasonProgress;
        saves.seasonProgress = new();
        try
        {
            OpenMenu();
            Assert.True(RunUntil(() => Managers.SeasonsManager.IsUpToDate, 60));
            var season = GUINewSeasonWindowController.Running()!;
            season.previewNewSeasonPopupWindow = seen;
            season.previewNewSeasonFirstOpen = entered;
            Frames(60);
            var shown = atLevel && !seen && !entered;
            Assert.True(shown == Popup().ActiveWindow, "a lesson or pop-up of the menu is still up");
            if (!shown)
                return;
            Assert.True(season.previewNewSeasonPopupWindow);
            // Put off (the journeys press Later): not shown again, also when the menu opens again.
            Popup().CloseWindow();
            Assert.False(Popup().ActiveWindow);
            OpenMenu();
            Frames(60);
            Assert.False(Popup().ActiveWindow);
        }
        finally
        {
            saves.seasonProgress = kept;
        }
    }
}
