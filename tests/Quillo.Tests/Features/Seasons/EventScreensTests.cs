/*
 * Drives the season-event screens through the real menu, with the clock set inside the shipped
 * event. Open and Reopen switch the menu state and run frames so that the windows get built, and
 * the tests then press the windows' own buttons. Results are read from the stored progress, which
 * the screens and the tests share, and from the ECS contexts. A test that changes stored progress
 * behind an open screen has to open it again before looking at the widgets.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Tests.Features.Menu;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// The season-event screens of the menu on a day of the shipped event (the Desert Rally runs 8 to 14 March 2025):
/// the event's reward summary, claiming a day's rewards, starting a day, and buying a skill's next level.
/// </summary>
public sealed class EventScreensTests : MenuTest
{
    /// <summary>
    /// Noon on the third date of the rally, well inside its run and not at an edge.
    /// </summary>
    private static readonly DateTime DuringTheRally = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    public EventScreensTests()
    {
        // The clock is set before the menu opens, so the menu sees the rally as running from the
        // start.
        Engine.Clock = new ManualClock(DuringTheRally);
        OpenMenu();
        var events = ProgressCokies.SeasonEvents;
        // A finished tutorial and cleared run data keep the lesson and the offer to continue a run
        // away from tests that do not ask for them.
        events.tutorialCompleted = true;
        events.ClearTempData();
    }

    private static SCRSeasonEvent Rally => SCRSeasonEvents.Instance!.Events[0];

    /// <summary>
    /// Read anew on each use, so it follows the current progress. The event must already have a
    /// stored entry, or the tests fail on null.
    /// </summary>
    private static ProgressCokies.Event Stored => ProgressCokies.SeasonEvents.GetEventProgressFromId(Rally.Id)!;

    private void Open(ETypeCrossmenu state)
    {
        // The other states need to know which event they show, so it is selected before the
        // switch. The Events screen is opened without a selection.
        if (state != ETypeCrossmenu.Events)
            Contexts.ui.ReplaceSelectedSuperLevel(Rally);
        Helper.ChangeCrossmenuState(Contexts.ui, state, true);
        Frames(6);
    }

    /// <summary>
    /// Passing through the plain menu makes the second switch a real change of state, so the screen
    /// takes up progress changed in the meantime.
    /// </summary>
    private void Reopen(ETypeCrossmenu state)
    {
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(4);
        Open(state);
    }

    /// <summary>
    /// Searched for on each call, because a test that opens the menu again must not go on reading
    /// an earlier panel.
    /// </summary>
    private static GUIEventsSeasonWindowDetail Detail() => EngineObject.FindObjectOfType<GUIEventsSeasonWindowDetail>()!;

    /// <summary>
    /// Hidden widgets are left out, so the list holds what a player would see, in the panel's
    /// order.
    /// </summary>
    private static List<GUISeasonEventBaseItemReward> Summary() =>
        Detail()._reward!.Widgets.Where(widget => widget.gameObject.activeInHierarchy).ToList();

    /// <summary>
    /// Turns a widget into short text such as "box0 x2" or "money 800", so that one list comparison
    /// checks kind, amount and order. A widget of another kind becomes "?" and makes the comparison
    /// fail visibly.
    /// </summary>
    private static string Shown(GUISeasonEventBaseItemReward widget) => widget switch
    {
        GUISeasonEventBoxReward box => "box" + ((LevelBoxReward)box.Item!.reward!).typeBox + " x" + box.Count,
        GUISeasonEventDefaultReward basic => basic._icons!.Reward + " " + basic._icons.Value,
        _ => "?",
    };

    [Fact]
    public void The_events_summary_adds_up_each_kind_over_the_days_and_marks_a_kind_taken_only_when_none_is_left()
    {
        Open(ETypeCrossmenu.Events);
        Assert.Equal(Rally, Detail().Shown);
        // Coins 300 + 500, crystals 10 + 20, and each chest kind once a day.
        Assert.Equal(new[] { "money 800", "box0 x2", "box1 x2", "prem 30" }, Summary().Select(Shown));
        Assert.All(Summary(), widget => Assert.False(widget.Taken));

        // One wooden chest (day 1's) taken: another is still to come, so the kind is not taken.
        // The panel keeps the event it shows until the menu opens again.
        Stored.days[0].collectedRewardedId.Add(1);
        OpenMenu();
        Open(ETypeCrossmenu.Events);
        Assert.False(Summary().Single(widget => Shown(widget) == "box0 x2").Taken);
        // With day 2's wooden chest collected as well, none of the two is left, and the mark
        // appears.
        Stored.days[1].collectedRewardedId.Add(1);
        OpenMenu();
        Open(ETypeCrossmenu.Events);
        Assert.True(Summary().Single(widget => Shown(widget) == "box0 x2").Taken);
        // Summing leaves the day rewards as they are: the same totals every time.
        Assert.Equal(new[] { "money 800", "box0 x2", "box1 x2", "prem 30" }, Summary().Select(Shown));
        // Day 1 must still hold its own 300. Had the summary added day 2's 500 into this object,
        // it would read 800 here.
        Assert.Equal(300, ((LevelBasicReward)Rally.SuperLevels[0].GetReward(0)!.standartReward.reward!).items[0].value);
    }

    /// <summary>
    /// Single also fails the test when a day is missing or built twice.
    /// </summary>
    private static EventSeasonDay Day(int index) =>
        EngineObject.FindObjectOfType<GUISeasonEventInsideWindow>()!.Days.Single(day => day.Day == index);

    [Fact]
    public void A_stage_reward_is_claimed_once_and_only_after_its_stage_is_won()
    {
        var coins = ProgressCokies.ShopData.Money;
        Open(ETypeCrossmenu.EventsInside);
        var reward = Day(0).StagesDay!.Rewards.Single(widget => widget.ID == 0);
        Assert.False(reward.Focus);
        // The reward is not claimable yet, so the click must change neither the coins nor the
        // collected list and brings up a hint instead.
        Click(reward._btnClick);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.Empty(Stored.days[0].collectedRewardedId);
        var hint = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIHelperWindow>(true)!;
        Assert.True(hint.gameObject.activeInHierarchy, "a locked reward gave no hint");
        hint.gameObject.SetActive(false);

        // One finished race is enough for reward 0. The change is made in the stored progress, so
        // the screen is reopened and the widget looked up again.
        Stored.days[0].contFinishedRace = 1;
        Reopen(ETypeCrossmenu.EventsInside);
        reward = Day(0).StagesDay!.Rewards.Single(widget => widget.ID == 0);
        Assert.True(reward.Focus, "a won stage's reward is not marked claimable");
        Click(reward._btnClick);
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
        Assert.True(reward.Taken);
        Assert.Equal(new[] { 0 }, Stored.days[0].collectedRewardedId);
        var shown = EngineObject.FindObjectOfType<Quillo.Features.Tournaments.GUITournamentRewardWindow>()!;
        Assert.True(shown.gameObject.activeInHierarchy, "the coins given were not shown");
        // The window showing the coins is closed first. The second click on the reward must then
        // leave the balance at +300, not +600.
        Click(shown._btnTake);
        Click(reward._btnClick);
        Assert.Equal(coins + 300, ProgressCokies.ShopData.Money);
        Assert.Contains("REWARDS 1 / 4", Day(0).HeaderDay!._txtTakedRewarded!.text);

        // The final rewards wait for every stage of the day.
        var final = Day(0).RewardDay!.Rewards[0];
        // One stage has been won so far, which is not enough for these rewards.
        Click(final._btnClick);
        Assert.False(final.Taken);
    }

    [Fact]
    public void Racing_a_day_spends_nothing_without_a_ticket_and_with_one_takes_its_first_stage_to_the_garage()
    {
        Open(ETypeCrossmenu.EventsInside);
        var window = EngineObject.FindObjectOfType<GUISeasonEventInsideWindow>()!;
        ProgressCokies.SeasonEvents.eventTicket = 0;
        Click(window._btnNext);
        // No day may be set as the one being raced when the ticket is missing.
        Assert.False(Contexts.global.hasSuperLevel);
        // The search includes inactive objects, so a missing offer fails on the message below and
        // not on a null.
        var offer = EngineObject.FindObjectOfType<GUISeasonEventWindowTicket>(true)!._controller!;
        Assert.True(offer.gameObject.activeSelf, "no ticket offer");
        offer.CloseWindow();

        ProgressCokies.SeasonEvents.eventTicket = 2;
        // Clicking a day's header moves the focus, and the race button then starts the focused
        // day, here the second one at its first stage.
        Day(1).HeaderDay!.Click();
        Assert.Equal(1, window.FocusedDay);
        Click(window._btnNext);
        Assert.Equal(Rally.SuperLevels[1], Contexts.global.superLevel.Config);
        Assert.Equal(0, Contexts.global.superLevel.SubLevelIndex);
        Assert.Equal(Rally.SuperLevels[1].GetSubLevelConfig(0), Contexts.global.missionAndSave.config);
        Assert.Equal(ETypeCrossmenu.Garage, State);
        // The ticket is spent when the race starts, not here.
        Assert.Equal(2, ProgressCokies.SeasonEvents.eventTicket);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_skills_next_level_is_bought_for_event_tokens_only_when_they_cover_its_price(int tokensOverPrice, bool bought)
    {
        var skill = SCRSkillsCatalog.Instance!.ActiveSkills.FindSkill(SkillType.HealthRegen)!;
        var events = ProgressCokies.SeasonEvents;
        // Raises the skill to level 2 from whatever lower level it has. A level already above 2
        // would not be lowered, and the check below would catch it.
        while (events.GetBoosterLevelFromType(skill.Type, SkillUseType.Active) < 2)
            events.AddBoosterLevelFromType(skill.Type, SkillUseType.Active);
        var level = events.GetBoosterLevelFromType(skill.Type, SkillUseType.Active);
        Assert.Equal(2, level);
        var price = skill.GetUpgradeLevel(level + 1).UpgradePrice!.Amount;
        // An offset of 0 gives exactly the price, which must suffice and leave 0 tokens. With -1
        // one token is missing, and both the level and the tokens must stay as they were.
        events.token = price + tokensOverPrice;
        Open(ETypeCrossmenu.Events);

        // The confirmation is requested through an entity, as a component, and the frames after it
        // let the window react.
        Contexts.ui.CreateEntity().AddShopSkillConfirm(SkillUseType.Active, skill, false);
        Frames(3);
        var card = EngineObject.FindObjectOfType<GUISeasonEventSkillConfirmBuyAndDescription>()!._item!;
        Assert.True(card.gameObject.activeInHierarchy, "no description of the skill");
        // Level 2 of 3: two stars filled and the third marked as the next level.
        var stars = card.Content!.Made.Select(made => made.GetComponent<SeasonEvent_StarItem>()).Where(star => star != null).ToList();
        Assert.Equal(3, stars.Count);
        Assert.Equal(2, stars.Count(star => star!.Fill!.activeSelf));
        Assert.Equal(1, stars.Count(star => star!.FillNew!.activeSelf));
        Assert.Equal(bought ? Color.white : SeasonEvent_WindowItemPriceFunc.Red, card.Price!._txtPrice!.color);

        // The button is pressed in both cases, so the refusal is tested as well as the red price.
        Click(card.Price._btnBuy);
        Assert.Equal(bought ? level + 1 : level, events.GetBoosterLevelFromType(skill.Type, SkillUseType.Active));
        Assert.Equal(bought ? 0 : price - 1, events.token);
    }

    [Fact]
    public void Giving_up_an_interrupted_run_forgets_it_so_it_is_not_offered_again()
    {
        // An event id in this data marks an interrupted run. Giving it up sets the id back to -1,
        // and after that reopening the screen offers nothing.
        var run = ProgressCokies.SeasonEvents.tempProgressData;
        run.numberCurrentIDEvent = Rally.Id;
        run.numberCurrentEventDay = 0;
        run.numberLevelEvent = 1;
        Open(ETypeCrossmenu.Events);
        // The offer is checked after ten more frames than Open itself runs.
        Frames(10);
        var window = EngineObject.FindObjectOfType<GUISeasonEventContinueGame>(true)!;
        Assert.True(window.Active, "an interrupted run was not offered");
        Click(window._btnCancel);
        Assert.False(window.Active);
        Assert.Equal(-1, ProgressCokies.SeasonEvents.tempProgressData.numberCurrentIDEvent);
        Reopen(ETypeCrossmenu.Events);
        Frames(10);
        Assert.False(window.Active);
    }

    // At 1920x1080 the event's panels end where the upper bar ends, and the event shop's button stands inside the
    // events' panel, whose foot is level with the skills' panel.
    [Fact]
    public void The_events_screens_panels_line_up_with_the_upper_bar_and_hold_the_event_shops_button()
    {
        Open(ETypeCrossmenu.Events);
        var bar = RectTransform.Of(EngineObject.FindObjectOfType<Quillo.Features.Menu.GUIUpperBar>()!.gameObject).worldRect;
        var window = EngineObject.FindObjectOfType<GUIEventsSeasonWindow>()!;
        var detail = RectTransform.Of(window.infoEvent!.gameObject).worldRect;
        var skills = RectTransform.Of(window.skills!.gameObject).worldRect;
        // The events' panel is reached as the parent of the point where its items are spawned, so
        // moving that point in the hierarchy changes what is measured here.
        var events = RectTransform.Of(window.pointSpawnItem!.transform.parent!.gameObject).worldRect;
        // The button is found by its object name, and Single requires exactly one match among the
        // window's children.
        var shop = window.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Event shop");
        var button = RectTransform.Of(shop.gameObject).worldRect;

        // The edges may differ by up to one unit, while the containment check below allows no
        // tolerance.
        Assert.Equal(bar.xMax, detail.xMax, 1f);
        Assert.Equal(bar.xMax, skills.xMax, 1f);
        Assert.Equal(skills.yMin, events.yMin, 1f);
        Assert.True(button.xMin >= events.xMin && button.xMax <= events.xMax && button.yMin >= events.yMin && button.yMax <= events.yMax,
            $"the event shop's button {button} stands outside the events' panel {events}");
    }
}
