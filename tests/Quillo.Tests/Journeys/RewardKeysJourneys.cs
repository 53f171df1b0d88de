using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Rank;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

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

    [Fact]
    public void On_the_career_map_the_keys_find_the_waiting_reward_take_it_through_its_pop_up_and_keep_a_selection_in_sight_after_the_rank_rewards()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player who has won the chapter's first two missions (the reward after the second waits) and has a rank
        // reward to take.
        var chapter = Quillo.Shared.Config.SCRMainMissionConfig.Instance!.GetAllMainChapterConfigs[0];
        for (var i = 0; i < 3; i++)
        {
            var level = ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission);
            level.isOpen = true;
            level.won = i < 2;
            level.newLevel = false;
        }
        foreach (var reward in chapter.rewardAfterMissions)
            if (reward.openAfterMission <= chapter.missions[1].idMission)
                ProgressCokies.MainMissionsData.GetReward(reward.indexReward).open = true;
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[2];
        Progress.showLvl = Progress.PlayerLvl;
        Progress.raceTutorial.showRankReward = true;
        // A player who has won missions has met the map's lesson.
        Progress.raceTutorial.showMainMission = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        AnswerTheMenu(home: true);

        // Keys only: Career, its lesson, the chapter, and the map offers the reward that waits, in sight.
        Tap(Key.F12);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "Enter on Career: " + State);
        AnswerFirstVisitLessons();
        // The career may offer its All chapters button first: down to the strip of chapters.
        var career = EngineObject.FindObjectOfType<Quillo.Features.Career.CareerController>()!;
        if (Selected == career._btnAllChapters?.gameObject)
            Tap(Key.DownArrow);
        // The strip starts on the training card (Enter there would load a lesson): right to the chapter's card.
        for (var taps = 0; taps < 4 && Selected?.GetComponentInParent<Quillo.Features.Career.CareerMainMissionItem>() == null; taps++)
        {
            Tap(Key.RightArrow);
            Frames(5);
        }
        Assert.True(Selected?.GetComponentInParent<Quillo.Features.Career.CareerMainMissionItem>() != null, "the chapter's card is not framed: " + Selected?.name);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions, 120), "Enter on the chapter: " + State);
        Frames(30);
        var map = EngineObject.FindObjectOfType<GUIChapterMissionMapController>()!;
        var waiting = map._initedRewards.Single(r => r.Active && r.InteractebleStandart);
        Assert.Same(waiting.Standart!._btnClick!.gameObject, Selected);
        Assert.True(EventSystem.current!.selectedByNavigation && InSight(Selected!), "the waiting reward is not offered in sight");

        // Enter opens its pop-up without taking it; the pop-up's button shows the focus and Enter takes it, once.
        var coins = ProgressCokies.ShopData.Money;
        Tap(Key.Enter);
        Assert.True(Shows("Your reward"), "no reward pop-up: " + Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.Equal("Claim", Selected?.GetComponentInChildren<Text>()?.text);
        Assert.True(EventSystem.current!.selectedByNavigation, "the pop-up's button shows no focus ring");
        Tap(Key.Enter);
        Assert.False(Shows("Your reward"));
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);

        // The chosen mission is offered next; the arrows walk the strip and it slides each point they reach into sight.
        Frames(10);
        var points = map.Points.Where(p => p.ActiveWindow).ToList();
        Assert.Same(points[2]._btn!.gameObject, Selected);
        for (var taps = 0; taps < 8 && Selected != points[0]._btn!.gameObject; taps++)
        {
            Tap(Key.LeftArrow);
            Frames(20);
            Assert.True(InSight(Selected!), Selected!.name + " is selected out of sight");
        }
        Assert.Same(points[0]._btn!.gameObject, Selected);
        Assert.True(points[0].Selection, "the highlighted mission is not the chosen one");
        for (var taps = 0; taps < 6; taps++)
        {
            Tap(Key.RightArrow);
            Frames(20);
            Assert.True(InSight(Selected!), Selected!.name + " is selected out of sight");
        }

        // Down reaches the briefing's start, up from the strip the upper bar.
        Tap(Key.DownArrow);
        Assert.Same(map.Briefing!._startMission!.gameObject, Selected);
        Tap(Key.UpArrow);
        Assert.True(Selected?.GetComponentInParent<GUIMapPointBase>() != null || Selected?.GetComponentInParent<GUIMapRewardItem>() != null,
            "up from the start left the strip: " + Selected?.name);
        Tap(Key.UpArrow);
        Assert.True(Selected != null && Selected.transform.IsChildOf(GUIUpperBar.Instance!.transform), "up from the strip: " + Selected?.name);

        // On to the upper bar's rank rewards: Enter opens them (it no longer starts the mission), and Escape comes back
        // to the map with its chosen mission selected, in sight.
        var rank = GUIUpperBar.Instance!._rankRewardNotification!;
        for (var taps = 0; taps < 8 && Selected != rank; taps++)
            Tap(Key.LeftArrow);
        Assert.Same(rank, Selected);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward, 60), "Enter on the rank rewards' button led to " + State);
        Frames(30);
        Assert.Equal(2, SelectedRank);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions, 60), "Escape led to " + State);
        Frames(30);
        var chosen = map.Points.Single(p => p.ActiveWindow && p.Selection);
        Assert.Same(chosen._btn!.gameObject, Selected);
        Assert.True(EventSystem.current!.selectedByNavigation && InSight(Selected!), "back on the map, the chosen mission is not offered in sight");
        Tap(Key.LeftArrow);
        Frames(20);
        Assert.True(Selected != null && Selected != chosen._btn.gameObject && InSight(Selected), "the arrows lost the map");
    }

    [Fact]
    public void A_chest_from_a_rank_reward_offers_its_secret_prize_by_Enter_named_on_its_button_and_the_keys_go_back_to_the_rewards()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player whose last race brought rank 3 (a chest), rank 2's coins taken.
        Progress.stars = ProgressCokies.Config.PlayerLevelStars[2];
        Progress.showLvl = 2;
        Progress.raceTutorial.showRankReward = true;
        ProgressCokies.RankRewardsData.GetItem(0).takeStandart = true;
        ProgressCokies.RankRewardsData.takesStandart = 1;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Tap(Key.F12);
        Assert.True(RunUntil(() => LevelUpShows, 600), "no level-up: " + Screen);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => State == ETypeCrossmenu.RankReward && !LevelUpShows, 120), "Enter did not lead to the rewards: " + State);
        Frames(30);
        Assert.Equal(3, SelectedRank);

        // Enter takes the chest; Enter goes through its prizes up to the secret prize.
        Tap(Key.Enter);
        var stage = EngineObject.FindObjectOfType<Quillo.Features.Shop.BoxRewardController>()!;
        Assert.True(RunUntil(() => stage.ShowBox, 120), "the chest did not open: " + Screen);
        var prizes = stage._guiBoxReward!;
        var secret = prizes._adsSecretReward;
        for (var i = 0; i < 20 && !secret.btnFree!.gameObject.activeInHierarchy; i++)
        {
            Frames(40);
            Assert.False(prizes._skipTakeAll!.gameObject.activeInHierarchy, "the chest went past its secret prize: " + Screen);
            Tap(Key.Enter);
        }
        Assert.True(secret.btnFree!.gameObject.activeInHierarchy, "no secret prize was offered: " + Screen);

        // The free take is offered, with its ring, and its button names Enter; Enter takes it, not Skip.
        Frames(5);
        Assert.Same(secret.btnFree.gameObject, Selected);
        Assert.True(EventSystem.current!.selectedByNavigation, "the free take shows no focus ring");
        Assert.Equal("Take it free (Enter)", secret.btnFree.GetComponentInChildren<Text>()!.text);
        // The arrows reach Skip and come back; the focus stays on the chest's buttons.
        Tap(Key.RightArrow);
        Assert.Same(secret.skipBtn!.gameObject, Selected);
        Tap(Key.LeftArrow);
        Assert.Same(secret.btnFree.gameObject, Selected);
        Tap(Key.Enter);
        Assert.True(RunUntil(() => prizes._isWatchedAds, 300), "Enter did not take the secret prize: " + Screen);

        // Then on through the cards and Take all, back to the rewards with a selection there.
        for (var i = 0; i < 10 && stage.ShowBox; i++)
        {
            Frames(40);
            Tap(Key.Enter);
        }
        Assert.False(stage.ShowBox, "the chest stayed up: " + Screen);
        Assert.True(ProgressCokies.RankRewardsData.GetItem(1).takeStandart);
        Frames(30);
        Assert.Equal(ETypeCrossmenu.RankReward, State);
        Assert.True(Selected != null && Selected.activeInHierarchy && EventSystem.current!.selectedByNavigation,
            "back from the chest nothing is selected: " + (Selected?.name ?? "nothing"));
    }
}
