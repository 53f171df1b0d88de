/*
 * Drives the first career chapter's mission map through its own buttons and checks the rewards
 * that stand between the missions. A test records wins with Win if it needs them, then calls
 * OpenMap, which opens the menu, selects the chapter and waits for the map window; Reward then
 * finds a widget by its index. Results are read both from the widgets and from the static
 * ProgressCokies, which holds coins, won missions and taken rewards. Wins are recorded before
 * OpenMap, because what the map chooses on opening is part of what is checked.
 */
using Quillo.Config;
using Quillo.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;
using Quillo.Ui.Rewards;
using ETypeChapter = Quillo.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Ui.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Menu;

/// <summary>The shipped first chapter's rewards on its map: where they stand, when they can be taken, and taking them.</summary>
public sealed class ChapterMapRewardTests : MenuTest
{
    /// <summary>
    /// ProgressCokies is static, so each test starts from an empty mission record; wins or taken
    /// rewards left by another test would change which rewards are open here.
    /// </summary>
    public ChapterMapRewardTests() => ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();

    private static SCRChapterItemConfig Chapter => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;

    // Wins the chapter's first missions as races do, which opens the rewards they lead to.
    private static void Win(int missions)
    {
        // Goes through the missions in list order, so Win(2) marks missions[0] and missions[1] and
        // leaves missions[2] as the next to win. A count above the chapter's number of missions
        // throws.
        for (var i = 0; i < missions; i++)
            ProgressCokies.MainMissionsData.GetLevel(Chapter.missions[i].idMission).won = true;
        // The loop only sets flags. This check has to follow it, so that it sees all the wins.
        Helper.CheckMainMissionRewards();
    }

    private GUIChapterMissionMapController OpenMap()
    {
        OpenMenu();
        // The chapter is set before the state change, so that it is already there when the map
        // window opens.
        Contexts.ui.ReplaceSelectedMainMissionChapter(0, Chapter);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.ChapterMissions, true);
        Frames(6);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        Assert.True(map.ActiveWindow);
        return map;
    }

    /// <summary>
    /// First throws when no widget has the index, so a missing reward fails here and not later as a
    /// null.
    /// </summary>
    private static GUIMapRewardItem Reward(GUIChapterMissionMapController map, int index) =>
        map._initedRewards.First(r => r.ID == index);

    [Fact]
    public void Each_reward_stands_after_its_mission_and_is_locked_until_that_mission_is_won()
    {
        var map = OpenMap();
        foreach (var reward in Chapter.rewardAfterMissions)
        {
            var widget = Reward(map, reward.indexReward);
            Assert.True(widget.Active);
            Assert.False(widget.InteractebleStandart);
            Assert.True(widget.Standart!.LockBtn);
            var after = map.Points.First(p => p.Id == reward.openAfterMission);
            // One sibling place further means directly after the point: a mission at index 4 needs
            // its reward at index 5.
            Assert.Equal(after.transform.GetSiblingIndex() + 1, widget.transform.GetSiblingIndex());
        }
        // The kinds the chapter gives: coins, a chest, blueprints.
        Assert.IsType<GUIMapRewardItemBasic>(Reward(map, 0).Standart);
        Assert.IsType<GUIMapRewardItemBox>(Reward(map, 1).Standart);

        // A press on a locked reward asks the menu to say why.
        var hints = new List<SCRRaceHelpConfig.ETypeHelp>();
        // Subscribed just before the press, so the list holds only what that press asks for; a
        // second request would fail the comparison too.
        Contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem).OnEntityAdded += (_, entity, _, _) => hints.Add(((UiEntity)entity).crossmenuLockItem.type);
        Click(Reward(map, 0).Standart!._btnCloseTab);
        Assert.Equal(new[] { SCRRaceHelpConfig.ETypeHelp.RewardIsClose }, hints);
    }

    [Fact]
    public void A_won_reward_is_offered_first_taken_once_through_its_pop_up_and_then_the_next_mission_is_chosen()
    {
        Win(2);
        var coins = ProgressCokies.ShopData.Money;
        var map = OpenMap();
        var widget = Reward(map, 0);
        Assert.True(widget.InteractebleStandart);
        // The map opens on the reward: no mission chosen, the briefing offers to take it.
        Assert.DoesNotContain(map.Points, p => p.Selection);
        Assert.True(map.Briefing!._takeReward!.gameObject.activeInHierarchy);

        Click(map.Briefing._takeReward);
        var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!;
        Assert.True(popUp.ActiveWindow);
        // Opening the pop-up pays nothing yet; the 300 coins come with the claim button.
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Click(popUp._claim);
        Frames(4);

        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
        Assert.True(ProgressCokies.MainMissionsData.GetReward(0).takeStandart);
        Assert.False(widget.Active);
        // The next mission to win is chosen again.
        Assert.Equal(Chapter.missions[2].idMission, map.IdSelection);
        Assert.True(map.Points.First(p => p.Id == Chapter.missions[2].idMission).Selection);

        // Nothing more to take from it.
        map.ClickStandardReward(0);
        // The direct call goes past the hidden widget, so it is the map itself that has to refuse:
        // no pop-up and no second 300 coins.
        Assert.False(popUp.ActiveWindow);
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_reward_put_away_with_back_stays_to_be_taken()
    {
        Win(2);
        var coins = ProgressCokies.ShopData.Money;
        var map = OpenMap();
        Click(map.Briefing!._takeReward);
        var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!;
        Tap(Quillo.Engine.Input.Key.Escape);

        Assert.False(popUp.ActiveWindow);
        // Escape closes the pop-up alone, and the menu stays on the map.
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.False(ProgressCokies.MainMissionsData.GetReward(0).takeStandart);
        Assert.True(Reward(map, 0).InteractebleStandart);
    }

    [Fact]
    public void Taking_the_last_reward_of_a_finished_chapter_leaves_its_map_for_the_career()
    {
        // With all missions won and each reward but index 2 marked as taken, one reward is the
        // last thing open in the chapter.
        Win(Chapter.missions.Count);
        foreach (var reward in Chapter.rewardAfterMissions)
            if (reward.indexReward != 2)
                ProgressCokies.MainMissionsData.GetReward(reward.indexReward).takeStandart = true;
        var map = OpenMap();
        // No mission is left to win, so none is selected, and the briefing can offer the reward.
        Assert.Equal(-1, map.IdSelection);

        Click(map.Briefing!._takeReward);
        Click(EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!._claim);
        Frames(4);

        Assert.True(map.CompleteChapter);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
    }
}
