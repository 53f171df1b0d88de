/*
 * Checks when the main menu puts up the new-season pop-up and where its two buttons lead. AtLevel
 * prepares the player, OpenMenu starts the menu, and two flags on the running season's record then
 * say whether the pop-up was seen or the season entered. Special offers appear ahead of the
 * pop-up, so the test waits for them and closes them before it looks.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Features.Menu;
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The main menu's announcement of a season the player has not entered yet.</summary>
public sealed class NewSeasonPopupTests : MenuTest
{
    public NewSeasonPopupTests() => Engine.Clock = new ManualClock(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));

    private static GUINewSeasonWindowController Popup() => EngineObject.FindObjectOfType<GUINewSeasonWindowController>(true)!;

    private void AtLevel(int level)
    {
        // The star table is indexed from zero, so level 5 reads entry 4, while level 1 or lower
        // means no stars. The stars are written before PlayerLvl is read, so that the shown level
        // matches the new total.
        var progress = ProgressCokies.ProgressData;
        progress.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];
        progress.showLvl = progress.PlayerLvl;
        // The menu's lessons of the modes this level opened are behind the player.
        var seen = progress.raceTutorial;
        seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
        seen.showUpgradeCar = seen.showRankReward = true;
    }

    private static int SeasonLevel => SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);

    /// <summary>
    /// The last value holds the expectation and the action together: null means no pop-up may
    /// appear, true presses the go button, and false presses the exit button.
    /// </summary>
    [Theory]
    [InlineData("below the season's level", false, false, false, null)]
    [InlineData("at the season's level, put off", true, false, false, false)]
    [InlineData("at the season's level, taken", true, false, false, true)]
    [InlineData("the pop-up seen", true, true, false, null)]
    [InlineData("the season entered", true, false, true, null)]
    public void The_menu_announces_a_running_season_once_to_a_player_at_its_level_who_has_not_entered_it(string _, bool atLevel, bool seen,
        bool entered, bool? intoTheSeason)
    {
        AtLevel(atLevel ? SeasonLevel : SeasonLevel - 1);
        OpenMenu();
        var season = GUINewSeasonWindowController.Running(Quillo.Game.QuilloGame.Current)!;
        season.previewNewSeasonPopupWindow = seen;
        season.previewNewSeasonFirstOpen = entered;
        // The offers the menu shows on arrival come first.
        var offers = Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager;
        // The pattern also holds when there is no offers manager, so the wait then ends at once
        // instead of using up its 600 frames.
        Assert.True(RunUntil(() => offers is not { Pending: true }, 600));
        if (offers is { IsActive: true })
            Click(offers._btnClose);
        Frames(60);
        // One comparison covers both directions: the pop-up must be up when a choice is given and
        // must be absent when it is null.
        Assert.True(intoTheSeason.HasValue == Popup().ActiveWindow, "a lesson or pop-up of the menu is still up");
        if (intoTheSeason is not { } take)
            return;
        // Shown once: the season's record remembers it, so no later visit shows it again.
        Assert.True(season.previewNewSeasonPopupWindow);
        Assert.False(GUINewSeasonWindowController.Due(Quillo.Game.QuilloGame.Current));
        Click(take ? Popup()._btnGo : Popup()._btnExit);
        Frames(4);
        Assert.False(Popup().ActiveWindow);
        Assert.Equal(take ? CrossmenuController.ETypeCrossmenu.SeasonWindow : CrossmenuController.ETypeCrossmenu.Crossmenu, State);
    }
}
