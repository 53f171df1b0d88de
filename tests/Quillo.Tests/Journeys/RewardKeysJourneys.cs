using Quillo.Core.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Ui.Focus;
using Quillo.Ui.Rank;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>The menu's rewards taken by a player on the keyboard alone.</summary>
public sealed class RewardKeysJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    private static SceneObject? Selected => EventSystem.current!.currentSelectedGameObject;

    // The rank of the card holding the selection, or 0.
    private static int SelectedRank => Selected?.GetComponentInParent<GUIRankRewardPrototype>() is { } card ? card.ID + 2 : 0;

    // Whether a click at the control's centre would land on it: on screen, inside the strip's view, not covered.
    private static bool InSight(SceneObject control)
    {
        var rect = RectTransform.Of(control);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f))?.gameObject;
        return hit != null && (hit == control || hit.transform.IsChildOf(control.transform));
    }

    [Fact]
    public void A_new_rank_reward_is_offered_in_sight_taken_and_paid_by_Enter_and_the_strip_follows_the_arrows()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has taken the rewards of ranks 2 to 4 and whose last race brought rank 5.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[4];
        Progress.showLvl = 4;
        Progress.raceTutorial.showRankReward = true;
        for (var id = 0; id < 3; id++)
            ProgressCokies.RankRewardsData.GetItem(id).takeStandart = true;
        ProgressCokies.RankRewardsData.takesStandart = 3;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Tap(Key.F12);
        Assert.True(RunUntil(() => LevelUpShows, 600), "no level-up: " + Screen);

        // Enter on the level-up leads to the rewards, and the reward there is to take is the one selected, in sight.
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward && !LevelUpShows, 120), "Enter did not lead to the rewards: " + State);
        Frames(30);
        Assert.Equal(5, SelectedRank);
        var free = EngineObject.FindObjectOfType<GUIRankController>()!.Items[3]._standartReward!;
        Assert.Same(free._button!.gameObject, Selected);
        Assert.True(EventSystem.current!.selectedByNavigation, "the reward to take shows no focus ring");
        Assert.True(InSight(Selected!), "the selected reward is out of sight");

        // Enter takes it and pays it, once; the prize's pop-up takes Enter too.
        var coins = ProgressCokies.ShopData.Money;
        Tap(Key.Enter);
        Assert.Equal(coins + 600, ProgressCokies.ShopData.Money);
        Assert.True(ProgressCokies.RankRewardsData.GetItem(3).takeStandart);
        Assert.False(Shows("You already have this reward."));
        Tap(Key.Enter);
        Frames(30);
        Assert.Equal(ETypeCrossmenu.RankReward, State);
        Assert.Equal(coins + 600, ProgressCokies.ShopData.Money);
        Assert.Equal(5, SelectedRank);

        // The arrows go along the row and the strip slides each card they reach into sight, both ways.
        for (var rank = 6; rank <= 12; rank++)
        {
            Tap(Key.RightArrow);
            Frames(30);
            Assert.Equal(rank, SelectedRank);
            Assert.True(InSight(Selected!), $"rank {rank}'s reward is selected out of sight");
        }
        Tap(Key.DownArrow);
        Frames(30);
        Assert.Same(EngineObject.FindObjectOfType<GUIRankController>()!.Items[10]._vipReward!._button!.gameObject, Selected);
        Tap(Key.UpArrow);
        for (var rank = 11; rank >= 2; rank--)
        {
            Tap(Key.LeftArrow);
            Frames(30);
            Assert.Equal(rank, SelectedRank);
            Assert.True(InSight(Selected!), $"rank {rank}'s reward is selected out of sight");
        }
        Tap(Key.Escape);
        Assert.True(RunUntil(() => State != ETypeCrossmenu.RankReward, 60), "Escape kept the rewards up");
    }
}
