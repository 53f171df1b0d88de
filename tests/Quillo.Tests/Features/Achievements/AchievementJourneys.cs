using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Achievements;

/// <summary>The achievements screen as a player meets it: its three tabs from the menu's tiles, and claims kept.</summary>
public sealed class AchievementJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    // The red dot on a menu button's corner.
    private static bool Marked(string button)
    {
        var found = FindButton(button);
        Assert.NotNull(found);
        return found!.transform.Find("Marker")?.gameObject.activeSelf == true;
    }

    [Fact]
    public void The_first_days_reward_is_claimed_once_and_every_tab_shows_what_it_holds()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();

        // With day 1's login reward due, the screen opens on the daily rewards tab: day 1 is due, day 2 not yet.
        // Something waits there: the tile says so.
        Assert.True(RunUntil(() => Marked("Achievements"), 30), "no mark on the achievements tile");
        var coins = ProgressCokies.ShopData.Money;
        Click("Achievements");
        Frames(10);
        Assert.Equal(ETypeCrossmenu.Achievement, Contexts.ui.crossmenuWindow.Window);
        Assert.True(Shows("Day 1") && Shows("Day 2"), Screen);
        Assert.True(Shows("Come back every day: each day has its reward"), Screen);
        var day1 = Quillo.Shared.Config.SCRWeekRewardConfig.Instance!.GetDayReward(0)!;
        Click("Claim");
        Frames(10);
        // The day's reward is shown in its pop-up, whose claim takes it.
        Assert.True(Shows("Your reward"), Screen);
        Click("Claim");
        Frames(10);
        Assert.True(Progress.GetDailyReward(0).isClaim);
        Assert.Equal(coins + day1.value, ProgressCokies.ShopData.Money);
        Assert.True(Shows("Claimed"), Screen);
        // Nothing else is due today: no other day can be claimed.
        Assert.Null(FindButton("Claim"));

        // The other tabs: today's tasks with the day's prize, and the achievements with their targets.
        ClickTab("Daily tasks");
        Frames(5);
        Assert.True(Shows("Day's prize") && Shows("0/3"), Screen);
        ClickTab("Achievements");
        Frames(5);
        Assert.True(Shows("Reach each target for its reward"), Screen);
        Assert.Contains(VisibleTexts(), t => t == Quillo.Shared.Core.Helpers.Convertors.Localize("achievement_CrackTrap").Replace("*", "1") || t.StartsWith("Trap breaker"));

        // Back to the menu; the claim is kept after a restart.
        Tap(Key.Escape);
        Frames(20);
        Assert.Equal(ETypeCrossmenu.Crossmenu, Contexts.ui.crossmenuWindow.Window);
        Assert.True(RunUntil(() => !Marked("Achievements"), 30), "the achievements tile is still marked with nothing to claim");
        Restart();
        WaitForTheMenu();
        Assert.True(Progress.GetDailyReward(0).isClaim);
        Click("Daily tasks");
        Frames(10);
        Assert.True(Shows("Day's prize"), "the daily tasks tile did not open its tab: " + Screen);
    }
}
