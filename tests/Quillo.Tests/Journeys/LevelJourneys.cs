using Quillo.Core.Scenes;
using Quillo.Ui.Level;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>The player's level as a player meets it: the badge, the help on experience, and the new level announced once.</summary>
public sealed class LevelJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private void ToTheMenu()
    {
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.True(RunUntil(() => !Quillo.Core.PreloaderGUI.Active && (FindButton("Career") != null || LevelUpShows), 600), "the menu never showed: " + LastLog());
        Frames(60);
    }

    [Fact]
    public void A_won_race_announces_the_new_level_once_and_leads_to_its_rewards()
    {
        StartGame();
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
        Frames(200);
        Click("II");
        Click("SKIP TUTORIAL");
        Click("QUIT");
        ToTheMenu();

        // A new player's badge: level 1, no stars; the question mark tells how experience comes.
        Assert.False(LevelUpShows);
        Assert.Contains("Level", VisibleTexts());
        Assert.Contains("1", VisibleTexts());
        Click("?");
        Assert.True(RunUntil(() => Shows("Win races to earn experience."), 120), "no help on experience: " + Screen);
        Tap(Quillo.Engine.Input.Key.Escape);
        Frames(20);

        // The first career mission's win brings the stars of level 2.
        Click("Career");
        Click("OPEN");
        Frames(30);
        if (FindButton("1") == null)
            Click("Open chapter");
        Assert.True(RunUntil(() => FindButton("1") != null, 300), "the chapter never opened: " + Screen);
        Frames(30);
        Click("1");
        Click("Start");
        Frames(20);
        Click("Race");
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the race never showed its car: " + LastLog());
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
        Assert.True(RunUntil(() =>
        {
            if (FindButton("NEXT") != null)
                return true;
            if (FindButton("CLAIM") != null)
                Click("CLAIM");
            return false;
        }, 2000), Screen);
        Click("NEXT");
        ToTheMenu();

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
        ToTheMenu();
        Frames(60);
        Assert.False(LevelUpShows, "the level was announced again: " + Screen);
        Assert.Equal(2, Progress.showLvl);
        Assert.Contains("2", VisibleTexts());
    }
}
