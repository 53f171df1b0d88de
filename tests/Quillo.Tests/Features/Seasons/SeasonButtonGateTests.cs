/*
 * Checks that the battle-pass tile is visible only when the player has reached the season's level
 * and a season is running. Each test sets the clock and the player's level before opening the
 * menu, then waits for SeasonsManager to be up to date before it reads the tile. The second test
 * raises the level while the menu stays open, so the tile has to appear without a fresh visit.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Features.Menu;
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The main panel's battle-pass tile: shown from the season's level on, and only while a season runs.</summary>
public sealed class SeasonButtonGateTests : MenuTest
{
    private static readonly DateTime InASeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime BeforeTheFirstSeason = new(2024, 12, 31, 20, 0, 0, DateTimeKind.Utc);

    private static int SeasonLevel => SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);

    /// <summary>
    /// Stars are set to the threshold of the level, read from a table indexed from zero, and
    /// showLvl is then brought in line. The tutorial flags mark the lessons as seen so that none of
    /// them opens over the menu.
    /// </summary>
    private static void AtLevel(int level)
    {
        var progress = ProgressCokies.ProgressData;
        progress.stars = level <= 1 ? 0 : ProgressCokies.Config.PlayerLevelStars[level - 1];
        progress.showLvl = progress.PlayerLvl;
        var seen = progress.raceTutorial;
        seen.showDayliTournament = seen.showEndlessTournament = seen.showArenaTournament = seen.showSeasonTutorial = true;
        seen.showUpgradeCar = seen.showRankReward = true;
    }

    /// <summary>
    /// The search includes inactive objects; otherwise a hidden tile would not be found and the
    /// checks for a hidden tile could not run.
    /// </summary>
    private static SceneObject Tile() =>
        EngineObject.FindObjectOfType<GUISeasonDisableLevelObject>(true)!.gameObject;

    [Theory]
    [InlineData("below the season's level, in a season", false, true, false)]
    [InlineData("at the season's level, in a season", true, true, true)]
    [InlineData("at the season's level, before the first season", true, false, false)]
    public void The_battle_pass_tile_shows_from_the_seasons_level_on_while_a_season_runs(string _, bool atLevel, bool inASeason, bool shown)
    {
        Engine.Clock = new ManualClock(inASeason ? InASeason : BeforeTheFirstSeason);
        AtLevel(atLevel ? SeasonLevel : SeasonLevel - 1);
        OpenMenu();
        // Without this wait a hidden tile could simply mean that the season had not been worked
        // out yet.
        Assert.True(RunUntil(() => Managers.SeasonsManager.IsUpToDate, 300));
        Frames(10);
        Assert.Equal(shown, Tile().activeSelf);
    }

    [Fact]
    public void The_tile_comes_with_the_level_that_opens_the_season()
    {
        Engine.Clock = new ManualClock(InASeason);
        AtLevel(SeasonLevel - 1);
        OpenMenu();
        Assert.True(RunUntil(() => Managers.SeasonsManager.IsUpToDate, 300));
        Frames(10);
        // Confirms the starting state, so that the tile seen later can be put down to the level
        // gained in between.
        Assert.False(Tile().activeSelf);
        // The race that takes the player to the season's level.
        ProgressCokies.ProgressData.AddXp(ProgressCokies.Config.PlayerLevelStars[SeasonLevel - 1] - ProgressCokies.ProgressData.stars);
        Frames(10);
        Assert.Equal(SeasonLevel, ProgressCokies.ProgressData.PlayerLvl);
        Assert.True(Tile().activeSelf);
        // Once shown it stays.
        Frames(30);
        Assert.True(Tile().activeSelf);
    }
}
