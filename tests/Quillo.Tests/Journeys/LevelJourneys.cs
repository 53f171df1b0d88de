using Quillo.Game.Scenes;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>The player's level as a player meets it: the badge, the help on experience, and the new level announced once.</summary>
public sealed class LevelJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    [Fact]
    public void A_won_race_announces_the_new_level_once_and_leads_to_its_rewards()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();

        // A new player's badge: level 1, no stars; the question mark tells how experience comes.
        Assert.False(LevelUpShows);
        Assert.Contains("Level", VisibleTexts());
        Assert.Contains("1", VisibleTexts());
        Click("?");
        Assert.True(RunUntil(() => Shows("Win races to earn experience."), 120), "no help on experience: " + Screen);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(20);

        // The first career mission's win brings the stars of level 2.
        RaceCareerMission("1");

        Assert.True(Progress.PlayerLvl >= 2, "the win brought " + Progress.Stars + " stars");
        Assert.True(LevelUpShows, "no level-up over the menu: " + Screen);
        Assert.Contains("New level!", VisibleTexts());
        Assert.Contains("2", VisibleTexts());
        Assert.Equal(2, Progress.showLvl);

        Click("To the rewards");
        Assert.True(RunUntil(() => !LevelUpShows && Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.RankReward, 120),
            "the rewards did not follow: " + Contexts.ui.crossmenuWindow.Window + ": " + Screen);

        // Announced once: a restart does not show it again.
        Restart();
        WaitForTheMenu();
        Frames(60);
        Assert.False(LevelUpShows, "the level was announced again: " + Screen);
        Assert.Equal(2, Progress.showLvl);
        Assert.Contains("2", VisibleTexts());
    }

    [Fact]
    public void Escape_over_the_new_level_closes_it_onto_its_rewards_and_never_asks_to_leave()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        RaceCareerMission("1");
        Assert.True(LevelUpShows, "no level-up over the menu: " + Screen);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, Contexts.ui.crossmenuWindow.Window);

        // Escape answers the pop-up as its own button does: the rank rewards follow, and the game is not left.
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => !LevelUpShows && Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.RankReward, 120),
            "Escape did not close the new level onto its rewards: " + Contexts.ui.crossmenuWindow.Window + ": " + Screen);
        Assert.False(Shows("Leave the game?"), "Escape over the new level asked to leave: " + Screen);

        // The rank's reward, lifted by its lesson, is taken once with the press; Escape then leads back to the map.
        var coins = ProgressCokies.ShopData.Money;
        Assert.True(RunUntil(() => Shows("Each level you reach brings a rank reward"), 120), Screen);
        // The keys' first press is the speech's OK, which would put the lesson away; the reward is pressed where it stands.
        var overlay = Quillo.Engine.EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>()!;
        Assert.Equal("OK", overlay._nextLabel!.text);
        PressAt(overlay.Highlighted[0]);
        Assert.True(RunUntil(() => ProgressCokies.RankRewardsData.GetItem(0).takeStandart, 120), "the rank's reward was not taken: " + Screen);
        Frames(60);
        var paid = ProgressCokies.ShopData.Money;
        Assert.True(paid > coins, "the rank's reward paid nothing");
        for (var i = 0; i < 6 && Contexts.ui.crossmenuWindow.Window != ETypeCrossmenu.ChapterMissions; i++)
            Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.ChapterMissions, 120), Screen);
        Frames(60);
        Assert.False(LevelUpShows || Shows("Leave the game?"), Screen);
        Assert.Equal(paid, ProgressCokies.ShopData.Money);
        Assert.Equal(2, Progress.showLvl);
    }
}
