/*
 * Opens the menu, moves it from state to state and checks at each stop whether the ticket chip is
 * active. The constructor pins the engine clock, the test fills the shared progress data, and Go
 * then changes the state while Chip looks the object up afresh for each assertion.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Features.Menu;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season tickets on the menu's upper bar: shown on the season screens only, to a player at the level seasons open.</summary>
public sealed class SeasonUpperBarTests : MenuTest
{
    public SeasonUpperBarTests() => Engine.Clock = new ManualClock(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The true argument takes in inactive objects, since several assertions need the chip while it
    /// is hidden.
    /// </summary>
    private static SceneObject Chip() => EngineObject.FindObjectOfType<GUISeasonTicketsChip>(true)!.gameObject;

    private void Go(ETypeCrossmenu state)
    {
        // The last argument is false only for the main panel, so going back to it differs from
        // opening a screen.
        Helper.ChangeCrossmenuState(Contexts.ui, state, state != ETypeCrossmenu.Crossmenu);
        Frames(4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tickets_show_on_the_season_screens_and_leave_with_them(bool atSeasonLevel)
    {
        var needed = SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        var progress = ProgressCokies.ProgressData;
        // Levels count from one and the star table from zero, so a needed level of 5 reads entry
        // 4; needed must be at least 1.
        progress.stars = atSeasonLevel ? ProgressCokies.Config.PlayerLevelStars[needed - 1] : 0;
        progress.showLvl = progress.PlayerLvl;
        var seasons = ProgressCokies.SeasonsData;
        seasons.showTicketTutorial = true;
        OpenMenu();
        seasons.CurrentSeason.previewNewSeasonFirstOpen = true;
        seasons.CurrentSeason.showLastLevelReward = int.MaxValue;
        seasons.countTickets = 4;
        Frames(4);
        Assert.False(Chip().activeInHierarchy, "the tickets show on the main panel");

        Go(ETypeCrossmenu.SeasonWindow);
        Assert.Equal(atSeasonLevel, Chip().activeInHierarchy);
        // Below the level the chip stays hidden, so the label and navigation checks apply to the
        // other case only.
        if (!atSeasonLevel)
            return;
        Assert.Equal("4", Chip().GetComponentInChildren<GUISeasonTicketsChip>()!._count!.text);
        // The count changes with no change of menu state, so the label has to pick it up within
        // the next frames.
        seasons.countTickets = 3;
        Frames(2);
        Assert.Equal("3", Chip().GetComponent<GUISeasonTicketsChip>()!._count!.text);

        Go(ETypeCrossmenu.BattlePass);
        Assert.True(Chip().activeInHierarchy, "the tickets left on the way to the battle pass");
        Go(ETypeCrossmenu.Crossmenu);
        Assert.False(Chip().activeInHierarchy, "the tickets stayed on the main panel");
        Go(ETypeCrossmenu.Garage);
        Assert.False(Chip().activeInHierarchy, "the tickets show in the garage");
    }
}
