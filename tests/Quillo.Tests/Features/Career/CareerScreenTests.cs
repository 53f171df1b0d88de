/*
 * Checks the career strip by writing progress into the static ProgressCokies records, opening the
 * strip in a running menu, and comparing its widgets, and often the records a click changes, with
 * the shipped config. The constructor resets the shared records, FinishFirstChapter moves them on
 * to the boss, and OpenCareer brings the strip up, building the menu if there is none yet. Order
 * matters: building the menu opens rewards of missions already won, so a test that needs a won
 * mission with a shut reward must open the menu first. Expected numbers such as totals and
 * crystals come from the shipped career and change with it.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Tests.Features.Menu;

namespace Quillo.Tests.Features.Career;

/// <summary>The career strip as the menu scene builds it from the shipped career, its boss window and its car card.</summary>
public sealed class CareerScreenTests : MenuTest
{
    public CareerScreenTests()
    {
        // Each test starts from a career nobody has raced yet and a car nobody has been given.
        ProgressCokies.MainMissionsData = new ProgressCokies.LevelMission();
        // The mission records are replaced whole, but of the cars just this one's blueprints and
        // open flag are reset. The car card test compares the blueprint count with an exact
        // amount, so it relies on the zero set here.
        var car = ProgressCokies.CarsData.GetCar(Car.idOpenCar);
        car.carBlueprint = 0;
        car.IsOpen = false;
    }

    /// <summary>
    /// Index 0 is the first chapter of its kind, so this, Boss and Car all belong to the first
    /// stage.
    /// </summary>
    private static SCRChapterItemConfig FirstChapter => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;

    private static SCRBossChapterItemConfig Boss => (SCRBossChapterItemConfig)SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, 0)!;

    private static SCRCarChapterItemConfig Car => (SCRCarChapterItemConfig)SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.carChapter, 0)!;

    // Every mission of the first chapter won and every reward along it taken, as its map leaves it.
    private static void FinishFirstChapter()
    {
        // Read afresh on each call, because the constructor puts a new record object in place for
        // every test.
        var stored = ProgressCokies.MainMissionsData;
        foreach (var mission in FirstChapter.missions)
            stored.GetLevel(mission.idMission).won = true;
        // Both flags are set: open alone would leave the reward waiting to be taken.
        foreach (var reward in FirstChapter.rewardAfterMissions)
            stored.GetReward(reward.indexReward).open = stored.GetReward(reward.indexReward).takeStandart = true;
    }

    private CareerController OpenCareer()
    {
        // A second call in one test keeps the same menu, so cards and windows fetched earlier can
        // still be asserted on after the strip is shown again.
        if (Hub == null)
            OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
        // The state change needs some frames to take effect before the window is looked up and
        // expected to be active.
        Frames(4);
        var career = Window<CareerController>(ETypeCrossmenu.MainMission);
        Assert.True(career.ActiveWindow);
        return career;
    }

    /// <summary>
    /// Takes the first match in strip order, which is the first stage's card, and throws if the
    /// strip has no card of that kind.
    /// </summary>
    private static CareerItemBase Item(CareerController career, ETypeChapter kind) => career.Items.First(i => i.Type == kind);

    [Fact]
    public void The_strip_holds_the_shipped_stages_with_their_totals_and_a_card_per_chapter_in_order()
    {
        var career = OpenCareer();

        // The strip is two such stages end to end, six cards in all, so the second stage starts at
        // index 3.
        var stageOfThree = new[] { ETypeChapter.careerChapter, ETypeChapter.bossChapter, ETypeChapter.carChapter };
        Assert.Equal(stageOfThree.Concat(stageOfThree), career.Items.Select(i => i.Type));
        // The search order puts the cars behind the chapters and the bosses.
        Assert.Equal(new[] { ETypeChapter.carChapter, ETypeChapter.carChapter }, career.SortedItems.TakeLast(2).Select(i => i.Type));
        Assert.Equal(2, career.Stages.Count);
        var stage = career.Stages[0];
        Assert.Equal("1", stage._stageNumber!.text);
        // Each stage: six missions and the boss fight; one chest along the chapter; blueprints from the chapter and the boss.
        foreach (var each in career.Stages)
        {
            Assert.Equal("0/7", each._valueMission!.text);
            Assert.Equal("0/1", each._valueChest!.text);
            Assert.Equal("0/2", each._valueBlueprint!.text);
        }
        Assert.Equal("2", career.Stages[1]._stageNumber!.text);
        var chapter = (CareerMainMissionItem)Item(career, ETypeChapter.careerChapter);
        // The card counts the chapter's own six missions, while the stage label adds the boss
        // fight and reads 0/7.
        Assert.Equal("0/6", chapter._completedMission!.text);
        Assert.True(chapter._openPack!.activeSelf);
        Assert.False(chapter._lockObject!.activeSelf);
        Assert.Same(chapter, career.CurrentItem());
        // The second chapter waits, shut, for the level the first one gives.
        var second = (CareerMainMissionItem)career.Items[3];
        // Chapter ids count from 0 and stage labels from 1, so the chapter with id 1 sits in the
        // stage labelled 2.
        Assert.Equal(1, second.ChapterConfig!.idChapter);
        Assert.True(second._lockObject!.activeSelf);
        Assert.False(second._openPack!.activeSelf);

        // A won mission shows on the card and on the stage's label the next time the strip shows.
        ProgressCokies.MainMissionsData.GetLevel(FirstChapter.missions[0].idMission).won = true;
        // Going out to the hub and back makes the strip show again. The card and stage fetched
        // before are then checked, so the refresh has to reach those same objects.
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(2);
        OpenCareer();
        Assert.Equal("1/6", chapter._completedMission.text);
        Assert.Equal("1/7", stage._valueMission!.text);
    }

    /// <summary>
    /// Steps of the boss record in order, as won, open and takeStandart: none set, won alone, won
    /// and open, then all three.
    /// </summary>
    public enum BossState
    {
        NotBeaten,
        BeatenRewardShut,
        BeatenRewardOpen,
        RewardTaken,
    }

    /// <summary>
    /// The flags are the fight button, the take button and the taken mark. A beaten boss with a
    /// shut reward expects none of them: the fight is over and there is nothing to take yet.
    /// </summary>
    [Theory]
    [InlineData(BossState.NotBeaten, true, false, false)]
    [InlineData(BossState.BeatenRewardShut, false, false, false)]
    [InlineData(BossState.BeatenRewardOpen, false, true, false)]
    [InlineData(BossState.RewardTaken, false, false, true)]
    public void The_boss_window_offers_the_fight_then_the_reward_then_shows_it_taken(BossState state, bool fight, bool take, bool taken)
    {
        // The strip opens the rewards of won missions when it is built; the records are set after that.
        OpenMenu();
        FinishFirstChapter();
        var mission = ProgressCokies.MainMissionsData.GetLevel(Boss.missions[0].idMission);
        var reward = ProgressCokies.MainMissionsData.GetReward(Boss.rewardAfterMissions[0].indexReward);
        mission.won = state != BossState.NotBeaten;
        reward.open = state is BossState.BeatenRewardOpen or BossState.RewardTaken;
        reward.takeStandart = state == BossState.RewardTaken;
        // The menu already exists, so this shows the strip without building it again, and the
        // reward set shut above stays shut.
        var career = OpenCareer();
        var boss = (CareerBossMissionItem)Item(career, ETypeChapter.bossChapter);
        Assert.False(boss._lockObject!.activeSelf);

        Click(boss._btn);
        var window = career._bossWindow!;
        Assert.True(window.ActiveWindow);
        Assert.Equal(fight, window._btnGo!.gameObject.activeSelf);
        Assert.Equal(take, window._btnTakeReward!.gameObject.activeSelf);
        Assert.Equal(taken, window._takenReward!.activeSelf);
        Assert.False(window._btnRestart!.gameObject.activeSelf);
        // The reward preview stays up in every state but the taken one, including while the reward
        // is still shut.
        Assert.Equal(!taken, window._basicReward!.gameObject.activeSelf);
        Assert.Equal(state == BossState.RewardTaken, boss._completedMission!.activeSelf);
    }

    [Fact]
    public void Taking_the_boss_reward_grants_its_items_once_and_back_closes_only_the_window()
    {
        FinishFirstChapter();
        ProgressCokies.MainMissionsData.GetLevel(Boss.missions[0].idMission).won = true;
        var reward = ProgressCokies.MainMissionsData.GetReward(Boss.rewardAfterMissions[0].indexReward);
        reward.open = true;
        // Read before the claim, so the later checks measure the gain of 10 and do not depend on
        // the balance the test starts with.
        var crystals = ProgressCokies.ShopData.PremMoney;
        var career = OpenCareer();
        var boss = (CareerBossMissionItem)Item(career, ETypeChapter.bossChapter);
        var window = career._bossWindow!;

        Click(boss._btn);
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.False(window.ActiveWindow);
        Assert.Equal(ETypeCrossmenu.MainMission, State);

        Click(boss._btn);
        Click(window._btnTakeReward);
        Assert.False(window.ActiveWindow);
        Assert.True(reward.takeStandart);
        Assert.Equal(crystals + 10, ProgressCokies.ShopData.PremMoney);
        // The strip shows the boss done at once, and the window has nothing more to give.
        Assert.True(boss._completedMission!.activeSelf);
        Tap(Quillo.Engine.Input.Key.Escape);
        Click(boss._btn);
        Assert.False(window._btnTakeReward!.gameObject.activeSelf);
        Assert.True(window._takenReward!.activeSelf);
        Assert.Equal(crystals + 10, ProgressCokies.ShopData.PremMoney);
    }

    [Fact]
    public void The_fight_records_the_boss_mission_and_a_race_from_it_reopens_the_boss_window_once()
    {
        FinishFirstChapter();
        var career = OpenCareer();
        var boss = (CareerBossMissionItem)Item(career, ETypeChapter.bossChapter);
        // With the chapter finished and the boss not beaten, the current card moves on from the
        // chapter to the boss.
        Assert.Same(boss, career.CurrentItem());
        Assert.True(boss._newBossMissionMarker!.activeSelf);
        Click(boss._btn);
        Click(career._bossWindow!._btnGo);

        var global = Contexts.global;
        Assert.Equal(ETypeCrossmenu.Garage, State);
        // Pressing fight leads to the garage, not straight into a race, so the chosen mission and
        // its level config must already be recorded for the race to use.
        Assert.Equal(Boss.missions[0].idMission, global.mainMission.idLevel);
        Assert.Same(Boss.missions[0].levelConfig, global.missionAndSave.config);
        Assert.False(career._bossWindow.ActiveWindow);

        // Back in the menu after that race: the hub routes to the career, which opens the boss window again.
        Contexts.temporary.ReplaceCareerPackOpenBossMissionAfterGameplay(Boss.idChapter);
        // No race is run: the component set above stands in for the return from one, and leaving
        // for the hub lets the career be entered anew.
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(2);
        OpenCareer();
        Assert.True(career._bossWindow.ActiveWindow);
        Assert.Equal(Boss.idChapter, career._bossWindow.ShownChapter);
        // The request has to be gone once it is served, or the next visit to the career could open
        // the window again.
        Assert.False(Contexts.temporary.hasCareerPackOpenBossMissionAfterGameplay);
        // Looked at, the fight is no longer new.
        Assert.False(boss._newBossMissionMarker.activeSelf);
    }

    [Fact]
    public void The_car_card_hands_over_the_blueprints_the_car_needs_goes_to_the_garage_and_leaves_the_strip()
    {
        FinishFirstChapter();
        var need = SCRUpgradePriceConfig.Instance!.GetCardCar(Car.idOpenCar);
        // Guards the check below: with a need of 0, the blueprint count the constructor zeroed
        // would match even if the card gave nothing.
        Assert.True(need > 0);
        var career = OpenCareer();
        var car = Item(career, ETypeChapter.carChapter);
        // The boss is not beaten here, so finishing the chapter is enough to unlock the car card.
        Assert.True(car.Active);
        Assert.False(car._lockObject!.activeSelf);

        Click(car._btn);

        Assert.Equal(need, ProgressCokies.CarsData.GetCar(Car.idOpenCar).carBlueprint);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        Assert.False(car.Active);
    }

    [Fact]
    public void With_the_chapter_finished_the_strip_moves_to_the_boss_keeping_the_chapter_before_it_in_view()
    {
        FinishFirstChapter();
        var career = OpenCareer();
        Frames(4);
        var content = career._scroll!.content!;
        var chapter = RectTransform.Of(Item(career, ETypeChapter.careerChapter).gameObject);
        // The anchored position is that of the pivot, so the part of the width left of it is taken
        // off: at 500 with width 300 and pivot 0.5, the left edge is 350.
        var left = chapter.anchoredPosition.X - chapter.rect.width * chapter.pivot.X;
        // The furthest left the content may go, e.g. 1000 - 2400 = -1400. Content narrower than
        // the viewport gives 0, which also keeps the lower bound of the clamp from passing the
        // upper one.
        var least = MathF.Min(0f, career._scroll.viewport!.rect.width - content.rect.width);
        // The content moves left by the chapter's left edge, so an edge at 350 expects -350, held
        // within the scroll range and compared to within one unit.
        Assert.Equal(Math.Clamp(-left, least, 0f), content.anchoredPosition.X, 1f);
        // With a left edge of 0 the expected position would be 0 as well, and a strip that never
        // scrolled would pass.
        Assert.True(left > 0f, "the chapter card should not be the strip's first");
    }
}
