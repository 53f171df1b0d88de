using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using Quillo.Shared.Ui.Rewards;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu's news pages, the login week's claim rule and labels, the counted presses of the mode buttons and the achievement badges.</summary>
public sealed class MenuNewsAndWeekTests : MenuTest
{
    private readonly List<(string Name, string Click)> _events = new();

    public MenuNewsAndWeekTests() => AnalyticsManager.Logged += Record;

    private void Record(string name, IReadOnlyDictionary<string, string> parameters) =>
        _events.Add((name, parameters.TryGetValue("Click", out var click) ? click : string.Empty));

    protected override void OnDispose()
    {
        AnalyticsManager.Logged -= Record;
        ProgressCokies.NotResetData.showOrdinaryNews = false;
        ProgressCokies.NotResetData.showSeasonNews = false;
        base.OnDispose();
    }

    private GUINewsWindowController News => EngineObject.FindObjectOfType<GUINewsWindowController>(true)!;

    [Theory]
    [InlineData(true, false, 2)]
    // The game's news first, then the running season's own page and the battle pass's page.
    [InlineData(true, true, 4)]
    [InlineData(false, true, 2)]
    // With no page to show, the window never comes and the flag is spent.
    [InlineData(false, false, 0)]
    public void The_news_shows_the_pages_due_with_only_the_last_closing_it(bool ordinary, bool season, int pages)
    {
        OpenMenu();
        ProgressCokies.NotResetData.showOrdinaryNews = ordinary;
        ProgressCokies.NotResetData.showSeasonNews = season;
        News.Init();
        Frames(3);
        Assert.Equal(pages, News.Panels.Count);
        if (ordinary && pages > 0)
            Assert.Equal("News/Welcome", News.Panels[0].name);
        if (season)
        {
            var running = Helper.GetCurrentSeason()!;
            Assert.Equal(running.preview!.NewsPanelsKeys, News.Panels.Skip(pages - 2).Select(p => p.name));
            Assert.Contains(running.seasonName, string.Join(" ", News.Panels[pages - 2].GetComponentsInChildren<Quillo.Engine.UI.Text>(true).Select(t => t.text)));
        }
        Assert.Equal(pages > 0, GUINewsWindowController.IsLoaded);
        if (pages == 0)
        {
            Assert.False(News.ActiveWindow);
            Assert.False(ProgressCokies.NotResetData.showSeasonNews);
            return;
        }
        // Only the last page carries a close button.
        for (var i = 0; i < pages; i++)
            Assert.Equal(i == pages - 1, News.Panels[i].GetComponentsInChildren<ButtonEvent>(true).Any(b => b.Active));
        Assert.True(Contexts.ui.isAnyModalWindowOpened, "the menu's other pop-ups would not wait for the news");
        // Back closes the news from its first page and spends both flags.
        Assert.Equal(0, News.Page);
        Tap(Key.Escape);
        Assert.False(GUINewsWindowController.IsLoaded);
        Assert.False(News.ActiveWindow);
        Assert.False(ProgressCokies.NotResetData.showOrdinaryNews || ProgressCokies.NotResetData.showSeasonNews);
        Assert.Empty(News.Panels);
    }

    [Fact]
    public void The_news_waits_while_a_level_up_is_announced_and_comes_after_it()
    {
        ProgressCokies.ProgressData.stars = ProgressCokies.Config.PlayerLevelStars[1];
        // The mode level 2 opens has been pointed out already (its lesson would come first, and the news after it).
        ProgressCokies.ProgressData.raceTutorial.showDayliTournament = true;
        ProgressCokies.NotResetData.showOrdinaryNews = true;
        OpenMenu();
        Frames(10);
        Assert.True(EngineObject.FindObjectOfType<Quillo.Features.Menu.GUILevelUp>()!.ActiveWindow);
        Assert.False(GUINewsWindowController.IsLoaded);
        Assert.True(Hub.NewsPending);
        EngineObject.FindObjectOfType<Quillo.Features.Menu.GUILevelUp>()!.ActiveWindow = false;
        var ran = 0;
        while (!GUINewsWindowController.IsLoaded && ran++ < 120)
            Frames(1);
        Assert.True(GUINewsWindowController.IsLoaded, "still waiting: state " + State + ", focus " + Quillo.Shared.Ui.Focus.FocusManager.Current
            + ", any window " + Hub.IsAnyWindowActive() + ", lesson " + Contexts.ui.isAnyOfferOpened);
    }

    [Fact]
    public void The_weeks_labels_come_on_one_a_frame_and_none_is_left_blank_when_the_screen_hides_half_way()
    {
        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.WeekReward, true);
        Frames(1);
        var enabler = Window<RewardWeekController>(ETypeCrossmenu.WeekReward)._textEnabler!;
        var labels = enabler._textEnable;
        int Lit() => labels.Count(l => l != null && l.enabled && l.gameObject.activeInHierarchy);
        int Shown() => labels.Count(l => l != null && l.gameObject.activeInHierarchy);

        // Every tile's labels joined the list; they light one a frame, never two, until all shown ones are lit.
        Assert.True(Shown() > 20, "the week shows only " + Shown() + " labels through the enabler");
        var lit = Lit();
        var frames = 0;
        while (!enabler.Done && frames++ < 200)
        {
            Frames(1);
            Assert.InRange(Lit() - lit, 0, 1);
            lit = Lit();
        }
        Assert.True(enabler.Done);
        Assert.True(frames >= Shown() - 2, "lit in " + frames + " frames: the labels were not spread");
        Assert.Equal(Shown(), Lit());

        // Hidden half way: every label goes off; shown again, they come on again and every label ends on, also those
        // whose objects are hidden now (a label shown later must not be blank).
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.WeekReward, true);
        Frames(5);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(2);
        Assert.DoesNotContain(labels, l => l != null && l.enabled);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.WeekReward, true);
        Assert.True(RunUntilDone(enabler, 200));
        Assert.All(labels, l => Assert.True(l == null || l.enabled, l?.name + " was left off"));
    }

    private bool RunUntilDone(Quillo.Features.Menu.GUITextFrameEnabler enabler, int frames)
    {
        for (var i = 0; i < frames && !enabler.Done; i++)
            Frames(1);
        return enabler.Done;
    }

    // The saved step and count of the first badge's achievement -> the count shown, and whether it shows under way,
    // done and with a reward to take (its first step asks for 10 kills, its fifth and last for 1000).
    [Theory]
    [InlineData(0, 3, "3/10", true, false, false)]
    [InlineData(0, 10, "10/10", false, true, true)]
    [InlineData(4, 999, "999/1000", true, false, false)]
    [InlineData(5, 1200, null, false, true, false)]
    public void The_achievement_badges_count_towards_the_next_step_and_open_the_achievements(int level, int value, string? count,
        bool underWay, bool done, bool toTake)
    {
        var saved = ProgressCokies.GameAchievementsData.GetAchievement(1);
        var (oldLevel, oldValue) = (saved.level, saved.value);
        saved.level = level;
        saved.value = value;
        try
        {
            OpenMenu();
            Frames(2);
            var badges = EngineObject.FindObjectOfType<GUICrossmenuMarkerAchievement>()!;
            Assert.Equal([1, 8, 9], badges._ids);
            var badge = badges._items[0];
            if (count != null)
                Assert.Equal(count, badge.count!.text);
            Assert.Equal((underWay, done, toTake), (badge.activeObj!.activeSelf, badge.completeObj!.activeSelf, badge.takeObject!.activeSelf));
            Click(badge.btn);
            Frames(3);
            Assert.Equal(ETypeCrossmenu.Achievement, State);
            // Opened on its achievements, not where something else waits.
            Assert.Equal([Quillo.Features.Achievements.GUIAchievementLoader.ETypeAchievementWindow.Achievement],
                Contexts.ui.crossmenuWindow.Parameters!);
        }
        finally
        {
            saved.level = oldLevel;
            saved.value = oldValue;
        }
    }

    // The week's position (the days the calendar has brought), the days claimed, and the day to claim now.
    public static TheoryData<int, int[], int> WeekCases => new()
    {
        { 0, [], 0 },
        { 0, [0], -1 },
        // A missed day is claimed first.
        { 3, [0, 1], 2 },
        { 3, [0, 1, 2, 3], -1 },
        { 6, [0, 1, 2, 3, 4, 5], 6 },
    };

    [Theory]
    [MemberData(nameof(WeekCases))]
    public void The_week_offers_the_earliest_day_come_and_not_claimed(int position, int[] claimed, int toClaim)
    {
        var progress = ProgressCokies.ProgressData;
        progress.dailyRewardAfter30Day = false;
        progress.weeksReward.Clear();
        progress.weekReward.day = position;
        foreach (var day in claimed)
            progress.GetDailyReward(day).isClaim = true;
        Assert.Equal(toClaim, RewardWeekController.DayToClaim(Quillo.Game.QuilloGame.Current));

        OpenMenu();
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.WeekReward, true);
        Frames(5);
        var week = Window<RewardWeekController>(ETypeCrossmenu.WeekReward);
        Assert.True(week.ActiveWindow);
        var tiles = week.Items.Where(t => t.gameObject.activeSelf).Append(week._itemSevenDay!).ToList();
        Assert.Equal(7, tiles.Count);
        for (var i = 0; i < tiles.Count; i++)
        {
            Assert.Equal(i == toClaim, tiles[i].ToClaim);
            Assert.Equal(claimed.Contains(i), tiles[i].Taken);
        }
        Assert.Equal(toClaim >= 0, week._btnClaim!.interactable);

        // A claim grants the day once: pressing again the same day grants nothing.
        var coins = ProgressCokies.ShopData.Money;
        var crystals = ProgressCokies.ShopData.PremMoney;
        week.ClaimReward();
        Frames(5);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.WeekReward, true);
        Frames(5);
        week.ClaimReward();
        Frames(5);
        var granted = ProgressCokies.ShopData.Money - coins + ProgressCokies.ShopData.PremMoney - crystals;
        if (toClaim < 0)
        {
            Assert.Equal(0, granted);
            return;
        }
        Assert.True(progress.GetDailyReward(toClaim).isClaim);
        var reward = Quillo.Shared.Config.SCRWeekRewardConfig.Instance!.GetDayReward(toClaim)!;
        if (reward.type is Quillo.Progress.ETypeRewards.money or Quillo.Progress.ETypeRewards.prem)
            Assert.Equal(reward.value, granted);
        Assert.Equal(position, progress.weekReward.day);
    }

    [Theory]
    [InlineData(ETypeCrossmenu.MainMission, "Career")]
    [InlineData(ETypeCrossmenu.Garage, null)]
    [InlineData(ETypeCrossmenu.Achievement, null)]
    // Modes shut at a new player's level: their buttons are pressed as the level that opens them would let.
    [InlineData(ETypeCrossmenu.ArenaController, "Arena")]
    [InlineData(ETypeCrossmenu.DailyTournament, "Tournament")]
    [InlineData(ETypeCrossmenu.EndlessTournament, "Battle")]
    [InlineData(ETypeCrossmenu.CareerEventWindow, "CareerEvent")]
    [InlineData(ETypeCrossmenu.Events, null)]
    public void A_game_modes_button_is_counted_as_a_menu_click_and_other_buttons_are_not(ETypeCrossmenu state, string? label)
    {
        OpenMenu();
        _events.Clear();
        var button = MenuButton(state);
        if (button.transform.Find("Locked") is { } cover && cover.gameObject.activeSelf)
        {
            button.onClick.Invoke();
            Frames(2);
        }
        else
        {
            Click(button);
        }
        Frames(3);
        Assert.Equal(state, State);
        var clicks = _events.Where(e => e.Name == "Menu").Select(e => e.Click).ToList();
        Assert.Equal(label == null ? [] : [label], clicks);
    }
}
