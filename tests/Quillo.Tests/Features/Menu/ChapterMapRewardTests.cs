/*
 * Plays through the rewards on the first career chapter's map, from locked to taken. The
 * constructor puts a new mission record into the static ProgressCokies; Win then marks missions
 * won and lets the game open their rewards, and only after that does OpenMap show the map, so that
 * it starts from that progress. Reward finds a widget by its reward index. Claims go through the
 * briefing, the cell or ClickStandardReward into a pop-up, and the tests compare the money and the
 * takeStandart flag before and after. The last test initialises a cosmetic cell directly.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Rewards;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The shipped first chapter's rewards on its map: where they stand, when they can be taken, and taking them.</summary>
public sealed class ChapterMapRewardTests : MenuTest
{
    public ChapterMapRewardTests() => ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();

    /// <summary>
    /// Looked up in the shipped config on each use, so these tests follow its contents: reward 0
    /// must pay 300 coins and reward 2 must be the blueprint one.
    /// </summary>
    private static SCRChapterItemConfig Chapter => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;

    // Wins the chapter's first missions as races do, which opens the rewards they lead to.
    private static void Win(int missions)
    {
        // Wins are stored by idMission, which need not equal the place in the list, hence the
        // lookup through missions[i].
        for (var i = 0; i < missions; i++)
            ProgressCokies.MainMissionsData.GetLevel(Chapter.missions[i].idMission).won = true;
        // Setting won alone opens no reward; this call goes over the wins and does that, so it
        // comes after the loop.
        Helper.CheckMainMissionRewards();
    }

    /// <summary>
    /// The chapter must be selected before the state changes, because the map shows the selected
    /// one. Call Win first when the test needs rewards open from the start.
    /// </summary>
    private GUIChapterMissionMapController OpenMap()
    {
        OpenMenu();
        Contexts.ui.ReplaceSelectedMainMissionChapter(0, Chapter);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.ChapterMissions, true);
        Frames(6);
        var map = Window<GUIChapterMissionMapController>(ETypeCrossmenu.ChapterMissions);
        Assert.True(map.ActiveWindow);
        return map;
    }

    /// <summary>
    /// The index is the config's indexReward, matched against the widget's ID, not a position in
    /// the list.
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
            // Here the link is by mission id: the widget must be the very next sibling of the
            // point whose mission opens it.
            var after = map.Points.First(p => p.Id == reward.openAfterMission);
            Assert.Equal(after.transform.GetSiblingIndex() + 1, widget.transform.GetSiblingIndex());
        }
        // The kinds the chapter gives: coins, a chest, blueprints.
        Assert.IsType<GUIMapRewardItemBasic>(Reward(map, 0).Standart);
        Assert.IsType<GUIMapRewardItemBox>(Reward(map, 1).Standart);

        // A press on a locked reward asks the menu to say why.
        var bubble = CommonWindows.Ensure()._helper!._helperWindow!;
        var hints = new List<SCRRaceHelpConfig.ETypeHelp>();
        // Listens for the lock request itself, so the test sees each press even when the menu
        // handles the request at once.
        Contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem).OnEntityAdded += (_, entity, _, _) => hints.Add(((UiEntity)entity).crossmenuLockItem.type);
        Click(Reward(map, 0).Standart!._btnCloseTab);
        Assert.Equal(new[] { SCRRaceHelpConfig.ETypeHelp.RewardIsClose }, hints);
        Assert.True(bubble.ActiveWindow);

        // Pressed again and again in one visit, each press says why once more, and the menu keeps one pop-up's record, not one a press.
        for (var i = 0; i < 6; i++)
        {
            // The bubble is closed by hand so that its being active afterwards proves this press
            // opened it.
            bubble.ActiveWindow = false;
            Click(Reward(map, 0).Standart!._btnCloseTab);
            Assert.True(bubble.ActiveWindow);
        }
        // One press before the loop and six in it make seven requests, while the group still holds
        // a single record.
        Assert.Equal(7, hints.Count);
        Assert.Equal(1, Contexts.ui.GetGroup(UiMatcher.CrossmenuActivationLockWindow).count);
    }

    [Fact]
    public void A_won_reward_is_offered_first_taken_once_through_its_pop_up_and_then_the_next_mission_is_chosen()
    {
        // Two wins are enough to open reward 0 while leaving the third mission, missions[2], as
        // the next to win.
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
        // Opening the pop-up pays nothing yet; the coins move on the claim.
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
        Assert.False(popUp.ActiveWindow);
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void The_blueprint_reward_names_on_its_pop_up_the_coins_it_also_pays()
    {
        var entry = Chapter.rewardAfterMissions.Single(r => r.indexReward == 2);
        // FindIndex gives a zero-based place, so one is added to win up to and including the
        // mission that opens the reward: place 4 means five wins.
        Win(Chapter.missions.FindIndex(m => m.idMission == entry.openAfterMission) + 1);
        var coins = ProgressCokies.ShopData.Money;
        var items = ((LevelBasicReward)entry.standartReward.reward!).items;
        // Adds up the money items only, which is the amount both the extra line and the balance
        // must show.
        var paid = items.Where(i => i.reward == ETypeRewards.money).Sum(i => i.value);
        // Guards the shipped data: if the reward lost its coins or its second item, the checks
        // below would prove nothing.
        Assert.True(items.Count > 1 && paid > 0, "the shipped blueprint reward pays coins besides its first item");
        var map = OpenMap();
        map.ClickStandardReward(2);
        var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!;
        Assert.True(popUp.ActiveWindow);
        Assert.True(popUp._also!.gameObject.activeInHierarchy);
        Assert.Contains(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), popUp._also.text);

        Click(popUp._claim);
        Frames(4);
        Assert.Equal(coins + paid, ProgressCokies.ShopData.Money);

        // A reward of one item shows nothing more under its card.
        map.ClickStandardReward(0);
        // Reward 0 was opened by the same wins and is still untaken, so the same pop-up is used
        // again and has to clear the line left by the blueprint reward.
        Assert.True(popUp.ActiveWindow);
        Assert.False(popUp._also.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_reward_put_away_with_back_stays_to_be_taken()
    {
        Win(2);
        var coins = ProgressCokies.ShopData.Money;
        var map = OpenMap();
        Click(map.Briefing!._takeReward);
        var popUp = EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!;
        // Back closes the pop-up only: the state stays on the chapter's map, and the reward is
        // neither paid nor marked as taken.
        Tap(Quillo.Engine.Input.Key.Escape);

        Assert.False(popUp.ActiveWindow);
        Assert.Equal(ETypeCrossmenu.ChapterMissions, State);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.False(ProgressCokies.MainMissionsData.GetReward(0).takeStandart);
        Assert.True(Reward(map, 0).InteractebleStandart);
    }

    [Fact]
    public void Taking_the_last_reward_of_a_finished_chapter_leaves_its_map_for_the_career()
    {
        Win(Chapter.missions.Count);
        // Marks the others as taken without paying them, which leaves reward 2 as the only thing
        // to do in the chapter.
        foreach (var reward in Chapter.rewardAfterMissions)
            if (reward.indexReward != 2)
                ProgressCokies.MainMissionsData.GetReward(reward.indexReward).takeStandart = true;
        var map = OpenMap();
        // With all missions won there is none to choose, and the selection is -1.
        Assert.Equal(-1, map.IdSelection);

        Click(map.Briefing!._takeReward);
        Click(EngineObject.FindObjectOfType<RewardBasicPrototype>(true)!._claim);
        Frames(4);

        // The claim completes the chapter, and the menu moves to the career without another press.
        Assert.True(map.CompleteChapter);
        Assert.Equal(ETypeCrossmenu.MainMission, State);
    }

    [Fact]
    public void The_flag_after_the_third_mission_shows_its_icon_its_cars_badge_and_one_and_taking_it_gives_that_car_the_flag()
    {
        Win(3);
        var coins = ProgressCokies.ShopData.Money;
        var map = OpenMap();
        // Single also demands that the chapter has exactly one cosmetic reward.
        var entry = Chapter.rewardAfterMissions.Single(r => r.standartReward.reward is LevelCosmeticReward);
        var cosmetic = (LevelCosmeticReward)entry.standartReward.reward!;
        Assert.Equal(Chapter.missions[2].idMission, entry.openAfterMission);
        var widget = Reward(map, entry.indexReward);
        var cell = Assert.IsType<GUIRewardItemCosmetic>(widget.Standart);
        Frames(2);

        var item = SCRCustomizationConfig.Instance!.GetItem(cosmetic.reward)!;
        var picture = SCRTextureNameConfig.Instance!.GetItem(item.idTexture)!;
        // Same compares references, so the cell must show the very texture the loader and the
        // badge config hand out, not one that looks alike.
        Assert.Same(Quillo.Shared.Config.ConfigKeyedAssets.LoadTexture(picture.resourcesName), cell._flagIcon!.texture);
        Assert.Same(SCRCarsBadges.Instance!.GetCarBadge(cosmetic.carID), cell._carIcon!.texture);
        Assert.Equal("1", cell._countReward!.text);
        Assert.Equal(Quillo.Features.Tournaments.GUIEndlessItems.CarName(Quillo.Game.QuilloGame.Current, cosmetic.carID), cell._carName!.text);
        Assert.True(widget.InteractebleStandart);

        var record = ProgressCokies.CarsData.GetCar(cosmetic.carID);
        // Read before the click and again with the window open, to show that the flag opens on the
        // claim and not before.
        Assert.False(record.GetCustomizationFlag(item.id).isOpen);
        Click(cell._btnClick);
        Frames(4);
        // The flag is shown in its window before it is taken; the window's claim takes it.
        var window = map._rewardWindowItem!;
        Assert.True(window.ActiveWindow);
        Assert.Equal(cosmetic.reward, window.Reward);
        // The car's line under the card stands clear of Claim.
        UiModule.Find()!.LayoutNow();
        var panel = RectTransform.Of(window._claim!.transform.parent!.gameObject);
        // World height over the panel's own height gives world units per panel unit. Dividing the
        // gap by it makes the limit of 16 hold at any scale: at 0.5, a world gap of 8 is 16 panel
        // units.
        var unit = panel.worldRect.height / panel.rect.height;
        var line = RectTransform.Of(window._also!.gameObject).worldRect;
        var claim = RectTransform.Of(window._claim.gameObject).worldRect;
        Assert.True(window._also.gameObject.activeInHierarchy && window._also.text.Length > 0, "the flag's car is not named");
        Assert.True((line.yMin - claim.yMax) / unit >= 16f, $"the car's line is {(line.yMin - claim.yMax) / unit:0} units above Claim");
        Assert.False(record.GetCustomizationFlag(item.id).isOpen);
        Click(window._claim);
        Frames(4);
        Assert.False(window.ActiveWindow);
        Assert.True(record.GetCustomizationFlag(item.id).isOpen);
        Assert.True(ProgressCokies.MainMissionsData.GetReward(entry.indexReward).takeStandart);
        Assert.False(widget.Active);
        // A cosmetic reward pays no coins, so the balance stays as it was through the claim and
        // the repeated call below.
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        // Nothing more to take from it.
        map.ClickStandardReward(entry.indexReward);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
    }

    /// <summary>
    /// Each row says which pictures must change. Car 987 has no badge, and money matches no
    /// customization item, so each of those rows leaves one picture as it was.
    /// </summary>
    public static TheoryData<string, ETypeRewards, int, bool, bool> Cosmetics => new()
    {
        // case, reward, car, icon replaced, badge replaced
        { "a skin for a car with a badge", ETypeRewards.carSkin_1, 0, true, true },
        { "a flag for a car without a badge", ETypeRewards.flag_1, 987, true, false },
        { "a reward no item gives", ETypeRewards.money, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Cosmetics))]
    public void A_cosmetic_cell_shows_what_it_finds_keeps_the_picture_it_had_for_what_it_does_not_and_always_counts_one(
        string _, ETypeRewards reward, int car, bool icon, bool badge)
    {
        var map = OpenMap();
        // Makes a cosmetic cell through the first widget's own factory, parented to the map, so it
        // has the scene's wiring but belongs to no shipped reward.
        var cell = (GUIRewardItemCosmetic)map._initedRewards[0]._prototypeCustomization!(map.transform);
        // One marker texture in both places shows whether each picture was replaced or kept.
        var before = new Texture2D(2, 2);
        cell._flagIcon!.texture = before;
        cell._carIcon!.texture = before;
        // The log may already hold errors, so they are counted first and only the difference is
        // checked.
        var errors = Sink.Entries.Count(e => e.Level == Quillo.Engine.Logging.LogLevel.Error);

        // Initialization succeeds even when a picture is missing, and the 9 passed with the reward
        // does not reach the count, which still reads 1.
        Assert.True(cell.Initialization(new LevelReward.LevelRewardType
        {
            type = LevelReward.ETypeMissionReward.cosmetic,
            reward = new LevelCosmeticReward { reward = reward, carID = car },
        }, 9));
        Frames(2);

        // Replaced means a texture that is neither the marker nor null, so a picture that was
        // merely cleared does not pass as shown.
        Assert.Equal(icon, cell._flagIcon.texture != before && cell._flagIcon.texture != null);
        Assert.Equal(badge, cell._carIcon.texture != before && cell._carIcon.texture != null);
        Assert.Equal("1", cell._countReward!.text);
        // Only a missing item logs, and just once: the money row expects one error, while the row
        // without a badge expects none.
        Assert.Equal(icon ? 0 : 1, Sink.Entries.Count(e => e.Level == Quillo.Engine.Logging.LogLevel.Error) - errors);
    }
}
