using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Rank;
using Quillo.Tests.Journeys;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Rank;

/// <summary>The rank rewards taken one after another by Enter alone: each press acts on what the ring shows.</summary>
public sealed class RankRewardFocusJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static SceneObject? Selected => EventSystem.current!.currentSelectedGameObject;

    private static bool RingShown => Selected != null && EventSystem.current!.selectedByNavigation;

    // The rank of the card holding the selection, or 0.
    private static int SelectedRank => Selected?.GetComponentInParent<GUIRankRewardPrototype>() is { } card ? card.ID + 2 : 0;

    [Fact]
    public void Enter_takes_the_waiting_rewards_in_turn_and_the_ring_shows_each_thing_it_presses()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has taken the rewards of the first five cards and whose races brought the next ranks, the
        // first two of them paid in crystals and coins (the prize window, not the chest).
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[7];
        Progress.showLvl = 7;
        Progress.raceTutorial.showRankReward = true;
        for (var id = 0; id < 5; id++)
            ProgressCokies.RankRewardsData.GetItem(id).takeStandart = true;
        ProgressCokies.RankRewardsData.takesStandart = 5;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Tap(Key.F12);
        Assert.True(RunUntil(() => LevelUpShows, 600), "no level-up: " + Screen);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => Contexts.ui.crossmenuWindow.Window == ETypeCrossmenu.RankReward && !LevelUpShows, 120), Screen);
        Frames(30);
        var ranks = EngineObject.FindObjectOfType<GUIRankController>()!;
        var first = SelectedRank;
        Assert.True(first > 0 && RingShown, "the waiting reward is not shown selected");
        var waiting = Enumerable.Range(0, ranks.Items.Count)
            .Count(i => GUIRankRewardPrototype.Reached(Quillo.Game.QuilloGame.Current, i) && !ProgressCokies.RankRewardsData.GetItem(i).takeStandart);
        Assert.True(waiting == 2, "the player has " + waiting + " rewards to take");

        for (var taken = 0; taken < 2; taken++)
        {
            var rank = SelectedRank;
            var money = ProgressCokies.ShopData.Money + ProgressCokies.ShopData.PremMoney;
            // Enter takes the reward the ring is on; the prize window's Take then holds the ring.
            Tap(Key.Enter);
            Frames(10);
            Assert.True(ProgressCokies.RankRewardsData.GetItem(rank - 2).takeStandart, $"rank {rank}'s reward was not taken");
            Assert.True(ProgressCokies.ShopData.Money + ProgressCokies.ShopData.PremMoney > money, $"rank {rank}'s reward paid nothing");
            Assert.True(Selected?.name == "Take" && RingShown, "the prize window's Take is pressed by Enter without being shown selected: " + Selected?.name);
            // Enter on it closes the window; the ring goes on to the next reward to take, not back to the one taken
            // (with none left, it stays where it was).
            Tap(Key.Enter);
            Frames(30);
            Assert.False(Shows("Reward claimed"), "Enter pressed the reward just taken: " + Screen);
            Assert.True(RingShown, "nothing is shown selected after the prize: " + Screen);
            if (taken == 0)
            {
                Assert.NotEqual(rank, SelectedRank);
                Assert.False(ProgressCokies.RankRewardsData.GetItem(SelectedRank - 2).takeStandart, "the ring is on a taken reward");
            }
        }
        Assert.False(Shows("Reward claimed"), Screen);
    }
}
