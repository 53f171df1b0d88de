/*
 * Exercises the pass's levels screen as a player would use it, comparing what it shows with what
 * is stored. The constructor opens the static progress on a temporary folder with a fixed clock
 * and seed, and Dispose closes it again. Most tests call Screen, which writes the season's XP into
 * the shared record before building the widgets, then press buttons or move the focus and read
 * back both the screen and ProgressCokies. Hints are read as entities from the UI context handed
 * to ShopSignals. The remaining tests call static rules such as Fill, LockHint and Finds directly,
 * with no screen.
 */
using Quillo.Features.BattlePass;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
using Quillo.Features.Shop;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>The levels screen built on a test engine: its bars, focus moves and taking rewards through it.</summary>
public sealed class BattlePassScreenTests : IDisposable
{
    /// <summary>
    /// Created by a field initializer, so it exists before the constructor body passes its log to
    /// the store.
    /// </summary>
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly Contexts _contexts = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case an empty store.
    /// The path is kept in a field because one test reopens the same folder to see what was saved.
    /// </summary>
    private readonly string _store = Path.Combine(Path.GetTempPath(), "quillo-bp-" + Guid.NewGuid().ToString("N"));

    public BattlePassScreenTests()
    {
        // The fixed date and seed keep results that depend on time or chance the same on each run.
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_store, _data.Log), _data.Log, new ProgressDefaults(),
            new ProgressClock(() => new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc), new SeededRandom(7)));
        // From here on, signals raised by the screen land in this test's own contexts, where the
        // hint checks look for them.
        ShopSignals.Use(_contexts);
        // The reset comes before the assignment below, so the contexts go to the instance the test
        // will use and not to one left by an earlier test.
        ChestRewardController.ResetInstance();
        ChestRewardController.Instance.Contexts = _contexts;
    }

    public void Dispose()
    {
        // These statics outlive the test, so they are let go here. Progress closes before the
        // fixture whose log it uses is disposed, and the store's folder is deleted last.
        ShopSignals.Use(null);
        ChestRewardController.ResetInstance();
        ProgressCokies.Close();
        _data.Dispose();
        // Directory.Delete throws when the folder is missing, which may be so if a test saved
        // nothing.
        if (Directory.Exists(_store))
            Directory.Delete(_store, true);
    }

    /// <summary>
    /// The bar starts at need - levelXp and is held within 0 and 1. With need 200 and levelXp 100
    /// it starts at 100, so 150 XP gives 50 / 100 = 0.5. With need 500 it starts at 400, so 50 XP
    /// gives 0. A first level at need 0 is full from the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 1f)]
    [InlineData(0, 100, 100, 0f)]
    [InlineData(150, 200, 100, 0.5f)]
    [InlineData(999, 200, 100, 1f)]
    [InlineData(50, 500, 100, 0f)]
    public void A_level_bar_fills_over_the_level_before_it(int xp, int need, int levelXp, float fill) =>
        Assert.Equal(fill, GUIBattlePassLevelItemController.Fill(xp, need, levelXp), 3);

    /// <summary>
    /// The count rounds up, so 11 levels need a third block for the one left over, and an empty
    /// strip has no blocks.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(0, 0)]
    public void Levels_come_in_blocks_of_five(int levels, int groups) => Assert.Equal(groups, BattlePassStrip.GroupCount(levels));

    /// <summary>
    /// The margin is inclusive on both sides: a gap of 170 still draws the block and 171 does not.
    /// </summary>
    [Theory]
    // block at 2000..3100, view 1000 wide
    [InlineData(830f, true)]    // its left edge is 170 past the view's right edge
    [InlineData(829f, false)]
    [InlineData(3270f, true)]   // its right edge is 170 before the view's left edge
    [InlineData(3271f, false)]
    public void Blocks_near_the_view_stay_drawn(float scrolled, bool visible) =>
        Assert.Equal(visible, BattlePassStrip.IsGroupVisible(2000f, 1100f, scrolled, 1000f));

    [Fact]
    public void A_slide_eases_to_its_end_and_the_pulse_goes_back_and_forth()
    {
        Assert.Equal(0f, BattlePassStrip.Ease(0f));
        Assert.True(BattlePassStrip.Ease(0.25f) > 0.5f);
        Assert.Equal(1f, BattlePassStrip.Ease(BattlePassStrip.SlideSeconds));
        // Time past the end stays at 1, so a late frame cannot carry the slide beyond its target.
        Assert.Equal(1f, BattlePassStrip.Ease(2f));
        // One full swing takes twice the given length. At 0.9 the pulse is 0.3 past its peak at
        // 0.6, so it is back down to 1 - 0.3 / 0.6 = 0.5.
        Assert.Equal(0f, BattlePassStrip.PingPong(0f, 0.6f), 3);
        Assert.Equal(1f, BattlePassStrip.PingPong(0.6f, 0.6f), 3);
        Assert.Equal(0.5f, BattlePassStrip.PingPong(0.9f, 0.6f), 3);
        Assert.Equal(0f, BattlePassStrip.PingPong(1.2f, 0.6f), 3);
    }

    [Fact]
    public void With_everything_taken_the_focus_goes_to_the_last_open_level()
    {
        // Levels of the shipped pass are 100 XP apart from 0, so 250 XP opens the first three,
        // indexes 0 to 2.
        var screen = Screen(250);
        // The free track alone is taken. The premium rewards of these levels stay untaken, but
        // without the pass they do not count as waiting.
        for (var i = 0; i < 3; i++)
            screen.Progress!.Claim(screen.Progress.Config.levels[i].id, premium: false);
        Assert.Equal(2, screen.CurrentRewardIndex());
    }

    /// <summary>
    /// The shipped block is 500 XP long, so 250 past the last level fills half the bar and 1000
    /// leaves two rewards waiting. The counter appears from two rewards up. The hint differs by
    /// cause: one XP short of the last level the reward is closed, and from the last level on more
    /// reputation is needed. A null hint marks an open cell.
    /// </summary>
    [Theory]
    // rewards waiting, counter shown, the bar's fill, the hint a press on the closed cell gives
    [InlineData(-1, 0, false, 0f, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardIsClose)]
    [InlineData(0, 0, false, 0f, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.NeedMoreReputation)]
    [InlineData(250, 0, false, 0.5f, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.NeedMoreReputation)]
    [InlineData(500, 1, false, 1f, null)]
    [InlineData(1000, 2, true, 1f, null)]
    public void The_recurring_cell_counts_what_waits_past_the_last_level(int pastLast, int waiting, bool counter, float fill,
        Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp? hint)
    {
        var config = BattlePassSeasons.For(0);
        // FullXp is the threshold of the last level, so -1 leaves that level closed and 0 has just
        // opened it.
        var screen = Screen(config.FullXp + pastLast);
        var cell = screen._recurringReward!;
        Assert.True(screen.RecurringShown);
        // The shipped recurring reward is a chest: its view, named, after every level.
        Assert.Same(cell._chestItem, cell.View);
        Assert.True(cell._chestItem!.Active && !cell._basicItem!.Active);
        Assert.Equal("CHEST", cell._chestItem._name!.text);
        // Columns count from zero, so the cell's left edge equals the width of all the level
        // columns before it.
        Assert.Equal(screen._rows.Count * screen._columnWidth, Quillo.Engine.UI.RectTransform.Of(cell.gameObject).anchoredPosition.X);
        Assert.Equal(waiting > 0, cell.IsOpenNow);
        Assert.Equal(waiting > 0, cell.View!.Interacteble);
        Assert.Equal(waiting == 0, cell.View.LockShown);
        Assert.Equal(counter, cell.CounterShown);
        // The text is set even while the counter is hidden, so it is checked in every row,
        // including "x0" and "x1".
        Assert.Equal("x" + waiting, cell.CounterText);
        Assert.Equal(fill, cell.Fill, 3);
        // An open cell has no lock overlay to press, so the rows with a waiting reward end here.
        if (hint is null)
            return;
        // The overlay over the closed reward catches the press and explains; nothing is taken.
        var overlay = cell.View._btnCloseTab!;
        Assert.True(overlay.gameObject.activeSelf);
        overlay.onClick.Invoke();
        // The hint arrives as an entity in the UI context, and Single also proves that one press
        // raised exactly one.
        var hints = _contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem);
        Assert.Equal(hint, Single(hints).crossmenuLockItem.type);
        Assert.Equal(0, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
        Assert.False(string.IsNullOrEmpty(screen._hint!.text));
    }

    [Fact]
    public void The_recurring_reward_is_taken_by_its_cell_once_per_block_and_the_count_is_stored()
    {
        var config = BattlePassSeasons.For(0);
        // Two whole blocks past the last level, so exactly two rewards can be taken.
        var screen = Screen(config.FullXp + 2 * config.recurringReward.needXp);
        var cell = screen._recurringReward!;
        // The keys reach the cell after the last level, and the strip scrolls to its end to show it.
        screen.MoveFocus(100, 0);
        Assert.True(screen.FocusOnRecurring);
        var view = screen._scroll!.viewport!.rect.width;
        // The furthest scroll is the width of all columns, with one more for the recurring cell,
        // less the width of the view.
        Assert.Equal((screen._rows.Count + 1) * screen._columnWidth - view, screen.ScrollTarget, 2);

        cell.View!._btnClick!.onClick.Invoke();
        Assert.Equal(1, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
        // One reward is left, so the cell stays open, but the counter is for two or more and goes
        // away.
        Assert.True(cell.IsOpenNow);
        Assert.False(cell.CounterShown);
        cell.View._btnClick.onClick.Invoke();
        Assert.Equal(2, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
        Assert.False(cell.IsOpenNow);
        // Both blocks are used up and no XP is left over, so the bar starts again from empty.
        Assert.Equal(0f, cell.Fill, 3);
        // Pressed once more, the closed cell takes nothing.
        screen.ClaimRecurringReward();
        Assert.Equal(2, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);

        // Both takings were saved as they happened.
        ProgressCokies.Close();
        // A new store reads the same folder, so the count below comes from disk and not from the
        // record in memory. Dispose closes this second opening.
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_store, _data.Log), _data.Log, new ProgressDefaults(),
            new ProgressClock(() => new DateTime(2024, 6, 5, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc), new SeededRandom(7)));
        Assert.Equal(2, ProgressCokies.SeasonsData.CurrentSeason.recurringRewardsReceived);
    }

    [Fact]
    public void The_recurring_cell_shows_an_amount_in_its_own_view_and_nothing_for_a_kind_it_cannot_show()
    {
        var screen = Screen(0);
        var cell = screen._recurringReward!;
        // The cell is given a new reward directly, which replaces the chest it was built with and
        // must switch the view.
        cell.Initialization(new BattlePassRecurringReward { needXp = 100, reward = Slot(BattlePassRewardType.Currency, ETypeRewards.money, value: 750) });
        Assert.Same(cell._basicItem, cell.View);
        Assert.True(cell._basicItem!.Active && !cell._chestItem!.Active);
        Assert.Equal("x750", cell._basicItem._value!.text);
        // The cell has a view for amounts and one for chests. A car fits neither, so View becomes
        // null and the amount view from the call before must be hidden too.
        cell.Initialization(new BattlePassRecurringReward { needXp = 100, reward = Slot(BattlePassRewardType.Car, ETypeRewards.money, carId: 3) });
        Assert.Null(cell.View);
        Assert.False(cell._basicItem.Active || cell._chestItem.Active);
    }

    /// <summary>
    /// The reasons are tried in order: already received first, then a premium reward without the
    /// pass, and otherwise a closed level. The last row shows that a received premium reward says
    /// so even when the pass is not owned.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardReceve)]
    [InlineData(false, false, false, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardIsClose)]
    [InlineData(false, true, false, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardBuyButtlePass)]
    [InlineData(false, true, true, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardIsClose)]
    [InlineData(true, true, false, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardReceve)]
    public void A_closed_reward_explains_itself(bool received, bool premium, bool ownsPass, Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp hint) =>
        Assert.Equal(hint, GUIBattlePassRewardItemController.LockHint(received, premium, ownsPass));

    [Theory]
    [InlineData(BattlePassRewardType.Currency, "Amount")]
    [InlineData(BattlePassRewardType.Blueprint, "Amount")]
    [InlineData(BattlePassRewardType.Flag, "Cosmetic")]
    [InlineData(BattlePassRewardType.Skin, "Cosmetic")]
    [InlineData(BattlePassRewardType.Car, "Car")]
    [InlineData(BattlePassRewardType.PlayerIcons, "Player icon")]
    public void The_reward_window_shows_each_kind_in_its_own_view_and_the_continue_mark_only_later(BattlePassRewardType kind, string view)
    {
        var window = Screen(0)._rewardWindow!;
        // One reward serves all the kinds. Blueprints take their car from the reward kind, here
        // car 0, while the other kinds use carID 3 where they need a car.
        var reward = new BattlePassReward
        {
            isEnable = true, rewardType = kind, value = 5,
            reward = new BattlePassReward.Reward { nonChestRewardType = kind == BattlePassRewardType.Blueprint ? ETypeRewards.blueprint_A1_0_0 : ETypeRewards.money, carID = 3 },
        };
        window.Show(reward, premium: true);
        // Gathers the names of the active views, so comparing with a list of one name also proves
        // that the other three are hidden.
        var shown = new[] { window._basic!.gameObject, window._cosmetic!.gameObject, window._car!.gameObject, window._playerIcon!.gameObject }
            .Where(o => o.activeSelf).Select(o => o.name).ToList();
        Assert.Equal(new[] { view }, shown);
        Assert.Equal("PREMIUM REWARD", window._title!.text);
        Assert.False(window.TapToContinueShown);
        // A cosmetic for one car names the car; the bar is up only for blueprints of a car that still needs them.
        Assert.Equal(kind is BattlePassRewardType.Flag or BattlePassRewardType.Skin, window._cosmetic.BadgeShown && window._cosmetic.Active);
        Assert.Equal(kind == BattlePassRewardType.Blueprint, window._basic.Active && window._basic.Slider.Shown);
    }

    [Fact]
    public void The_blueprint_bar_runs_from_the_count_before_the_reward_out_of_the_next_step()
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        // The count already includes the reward of 5, so the bar has to start from 12 - 5 = 7.
        car.carBlueprint = 12;
        Assert.True(BattlePassRewardBasic.NeedSliderBlueprint(ETypeRewards.blueprint_A1_0_0, 5, out var start, out var max));
        Assert.Equal(7, start);
        // The end of the bar comes from the price table for car 0 at its present upgrade level, so
        // the test holds when the prices change.
        Assert.Equal(Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetNeedBlueprintToNextStep(0, car.GetCurrentUpgradeLevel, true), max);
        // Coins belong to no upgrade step, so there is no bar and the two out values mean nothing.
        Assert.False(BattlePassRewardBasic.NeedSliderBlueprint(ETypeRewards.money, 5, out _, out _));
    }

    [Fact]
    public void The_band_covers_the_opened_levels_and_the_arrows_lead_back_to_the_current_reward()
    {
        var screen = Screen(250);
        // Three levels are open at 250 XP, and the band reaches 10 beyond the last of their
        // columns.
        Assert.Equal(3 * screen._columnWidth + 10f, screen.HighlightWidth, 2);
        // This call also updates the two arrows, so it comes before each check of them. Here the
        // current reward is in view and neither arrow is needed.
        screen.HideFarGroups();
        Assert.False(screen._bShowCurrentRewardLeft!.gameObject.activeSelf || screen._bShowCurrentRewardRight!.gameObject.activeSelf);

        // Scrolled to the end, the current reward (level 1) lies to the left.
        screen.MoveFocus(100, 0);
        // Jumps to the target without the slide, so the arrows are worked out from the final
        // position.
        screen.Reveal(immediate: true);
        screen.HideFarGroups();
        Assert.True(screen._bShowCurrentRewardLeft.gameObject.activeSelf);
        Assert.False(screen._bShowCurrentRewardRight!.gameObject.activeSelf);
        screen._bShowCurrentRewardLeft.onClick.Invoke();
        Assert.Equal(0, screen.FocusLevel);
        Assert.Equal(0f, screen.ScrollTarget, 2);

        // Nothing opened yet: no band.
        Assert.Equal(0f, Screen(-1).HighlightWidth);
    }

    [Fact]
    public void The_season_before_is_shown_while_it_holds_rewards_and_pays_from_its_own_record()
    {
        var seasons = ProgressCokies.SeasonsData;
        // Set before Screen is called, because Screen writes its XP into the current season.
        // Season 0 thus keeps its own 250 XP and three open levels.
        seasons.currentSeasonId = 1;
        var before = seasons.GetSeason(0);
        before.totalSeasonXp = 250;
        var screen = Screen(0);
        Assert.True(screen._bChangeSeason!.gameObject.activeSelf);
        // Labels count from one while ids count from zero, so season id 0 reads as season 1.
        Assert.Equal("SEASON 1", screen._txtToSeason!.text);

        screen._bChangeSeason.onClick.Invoke();
        Assert.Equal(0, screen.ShownSeason);
        Assert.Equal("Season 1 has ended", screen._title!.text);
        Assert.Equal("SEASON 2", screen._txtToSeason.text);
        // Its status says what the ended season still holds in place of its dates.
        var status = screen._seasonStatus!;
        Assert.True(status._seasonEnded!.activeSelf && !status._seaonDate!.activeSelf);
        Assert.Equal("Season 1 rewards can still be taken", status._seasonEndedTxt!.text);
        // Neither the pass nor levels can be bought for a season that has ended.
        Assert.False(screen._bBuyPass!.gameObject.activeSelf || screen._bBuyLevel!.gameObject.activeSelf);
        // Coins go to the one shared balance, but the received mark must go to the season being
        // shown. Both seasons use the same level ids, so a mark on the wrong record would show up
        // in the second check.
        var coins = ProgressCokies.ShopData.Money;
        screen.Take(screen._rows[0]._free!);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.True(before.GetRewardLevelData(screen._rows[0].Level!.id).isReceivedFree);
        Assert.False(seasons.GetSeason(1).GetRewardLevelData(screen._rows[0].Level!.id).isReceivedFree);

        // The same button leads back to the current season.
        screen._bChangeSeason.onClick.Invoke();
        Assert.Equal(1, screen.ShownSeason);
        Assert.Equal("BATTLE PASS", screen._title.text);
        Assert.True(!status._seasonEnded.activeSelf && status._seaonDate.activeSelf);
        // Everything of the season before taken: the switch goes.
        foreach (var level in BattlePassSeasons.For(0).levels)
        {
            // The marks are set by hand, so nothing is granted and the screen is not told. The
            // Refresh below makes it look at the record again.
            before.GetRewardLevelData(level.id).isReceivedFree = true;
            before.GetRewardLevelData(level.id).isReceivedPremium = true;
        }
        screen.Refresh();
        Assert.False(screen._bChangeSeason.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("cosmetic", 0, true)]
    [InlineData("cosmetic", -1, false)]
    [InlineData("cosmetic other", 0, false)]
    [InlineData("car", 3, true)]
    [InlineData("car", 2, false)]
    [InlineData("box", 6, true)]
    [InlineData("basic", 500, true)]
    [InlineData("basic", 499, false)]
    [InlineData("none", 0, false)]
    public void A_request_from_another_screen_finds_the_slot_of_the_same_reward(string kind, int value, bool same)
    {
        // "none" falls to the default coin slot, so its false answer comes from the missing
        // request and not from the slot.
        var slot = kind switch
        {
            "cosmetic" or "cosmetic other" => Slot(BattlePassRewardType.Skin, ETypeRewards.carSkin_60, carId: 0),
            "car" => Slot(BattlePassRewardType.Car, ETypeRewards.money, carId: 3),
            "box" => Slot(BattlePassRewardType.Chest, ETypeRewards.money, chest: 6),
            _ => Slot(BattlePassRewardType.Currency, ETypeRewards.money, value: 500),
        };
        // Each kind is compared by its own value: the car for cosmetics and cars, the box type for
        // chests and the exact amount for basic rewards, so 499 does not match 500.
        Quillo.Shared.Config.LevelRewardBase? asked = kind switch
        {
            "cosmetic" => new Quillo.Shared.Config.LevelCosmeticReward { reward = ETypeRewards.carSkin_60, carID = value },
            "cosmetic other" => new Quillo.Shared.Config.LevelCosmeticReward { reward = ETypeRewards.carSkin_61, carID = value },
            "car" => new Quillo.Shared.Config.LevelCarReward { carId = value },
            "box" => new Quillo.Shared.Config.LevelBoxReward { typeBox = value },
            "basic" => Basic(value),
            _ => null,
        };
        // A slot for one car answers that car only; asking for every car (-1) finds only a slot for every car.
        Assert.Equal(same, GUIBattlePassLevelsController.ShowsReward(slot, asked));
    }

    /// <summary>
    /// For skins the slot's car decides: -1 serves whichever car asks, while a slot for car 0 does
    /// not serve car 2. The kind must match as well, as the last row shows.
    /// </summary>
    [Theory]
    // The shipped pass's blueprints carry car 0; their kind names the car.
    [InlineData(BattlePassRewardType.Blueprint, ETypeRewards.blueprint_B2_3_1, 0, 3, ETypeRewards.blueprint_B2_3_1, true)]
    [InlineData(BattlePassRewardType.Blueprint, ETypeRewards.blueprint_B2_3_1, 0, 10, ETypeRewards.blueprint_B4_10_3, false)]
    [InlineData(BattlePassRewardType.Skin, ETypeRewards.carSkin_60, -1, 4, ETypeRewards.carSkin_60, true)]
    [InlineData(BattlePassRewardType.Skin, ETypeRewards.carSkin_60, 0, 0, ETypeRewards.carSkin_60, true)]
    [InlineData(BattlePassRewardType.Skin, ETypeRewards.carSkin_60, 0, 2, ETypeRewards.carSkin_60, false)]
    [InlineData(BattlePassRewardType.Skin, ETypeRewards.carSkin_60, -1, 2, ETypeRewards.carSkin_61, false)]
    public void A_car_screen_finds_the_slot_that_gives_its_item(BattlePassRewardType kind, ETypeRewards given, int slotCar,
        int askingCar, ETypeRewards asked, bool found) =>
        Assert.Equal(found, GUIBattlePassLevelsController.Finds(Slot(kind, given, carId: slotCar), askingCar, asked));

    [Fact]
    public void The_garage_asks_the_pass_for_the_level_with_the_cars_blueprints()
    {
        // Asked while the pass is closed, the level is kept for the opening that follows.
        var screen = Screen(0);
        // The request names car 3 and the kind of its blueprints. The reward lies on the second
        // level's premium track, hence focus (1, 1).
        screen.OnAnySeasonBattlePassFindItem(null!, 3, -1, ETypeRewards.blueprint_B2_3_1);
        screen.ActiveWindow = true;
        Assert.Equal((1, 1), (screen.FocusLevel, screen.FocusTrack));
        // Closed again so that the second request also arrives before the opening.
        screen.ActiveWindow = false;

        // A car the pass gives nothing for leaves the pass on its current reward.
        screen.OnAnySeasonBattlePassFindItem(null!, 10, -1, ETypeRewards.blueprint_B4_10_3);
        screen.ActiveWindow = true;
        // Back on (0, 0) and not on (1, 1), so the first request was used up by the first opening.
        Assert.Equal((0, 0), (screen.FocusLevel, screen.FocusTrack));
    }

    /// <summary>
    /// carId defaults to -1, meaning every car, so a test about one car has to pass it.
    /// </summary>
    private static BattlePassReward Slot(BattlePassRewardType type, ETypeRewards reward, int carId = -1, int chest = 0, int value = 1) => new()
    {
        isEnable = true, rewardType = type, value = value,
        reward = new BattlePassReward.Reward { nonChestRewardType = reward, carID = carId, chestID = chest },
    };

    /// <summary>
    /// Uses the same coin kind as the default slot, so the amount alone decides whether they match.
    /// </summary>
    private static Quillo.Shared.Config.LevelBasicReward Basic(int value)
    {
        var basic = new Quillo.Shared.Config.LevelBasicReward();
        basic.AddReward(ETypeRewards.money, value);
        return basic;
    }

    /// <summary>
    /// The XP and the pass are written to the current season's record before the progress is built
    /// on it. The levels come from season 0's pass even when another season is current. A second
    /// call in one test changes the record that the first screen also uses.
    /// </summary>
    private GUIBattlePassLevelsController Screen(int xp, bool premium = false)
    {
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        season.totalSeasonXp = xp;
        season.hasPremiumBattlePass = premium;
        var config = BattlePassSeasons.For(0);
        var screen = BattlePassScreenBuilder.Build(UiFactory.CreateCanvas("Pass"), config);
        screen.Init(new BattlePassProgress(season, config));
        return screen;
    }

    [Fact]
    public void The_focus_opens_on_the_first_waiting_reward_and_stays_inside_the_strip()
    {
        // 350 XP opens four levels with nothing taken, so the first waiting reward is the free one
        // of the first level.
        var screen = Screen(350);
        Assert.Equal((0, 0), (screen.FocusLevel, screen.FocusTrack));
        screen.MoveFocus(-1, 0);
        Assert.Equal(0, screen.FocusLevel);
        screen.MoveFocus(0, 1);
        // The second step down has nowhere to go, so the track stays at 1.
        screen.MoveFocus(0, 1);
        Assert.Equal(1, screen.FocusTrack);
        screen.MoveFocus(100, 0);
        // The strip ends with the recurring reward's cell, after the last level.
        Assert.Equal(screen._rows.Count, screen.FocusLevel);
        Assert.True(screen.FocusOnRecurring);
        // The strip follows the focus: at the end it shows the last column, and going back keeps the margin on the left.
        var view = screen._scroll!.viewport!.rect.width;
        var total = (screen._rows.Count + 1) * screen._columnWidth;
        // Guards the checks below: if the whole strip fitted in the view, there would be no
        // scrolling to test.
        Assert.True(view > 0f && view < total);
        Assert.Equal(total - view, screen.ScrollTarget, 2);
        screen.MoveFocus(-10, 0);
        var left = screen.FocusLevel * screen._columnWidth;
        // Going back, the focused column stops a margin away from the view's left edge, so part of
        // the column before it stays visible.
        Assert.Equal(GUIBattlePassLevelsController.RevealMargin, left - screen.ScrollTarget, 2);
        screen.MoveFocus(-100, 0);
        Assert.Equal(0f, screen.ScrollTarget, 2);
        // Two steps up from track 1 reach -1, one place before the free track, and one step down
        // returns to 0.
        screen.MoveFocus(0, -2);
        Assert.Equal(-1, screen.FocusTrack);
        screen.MoveFocus(0, 1);
        Assert.Equal(0, screen.FocusTrack);
    }

    [Fact]
    public void The_screens_words_and_its_windows_words_come_in_the_players_language()
    {
        var spanish = new Quillo.Engine.Localization.Localizer();
        Assert.True(spanish.LoadTable("es-ES", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", "es-ES.json")), "es-ES"));
        Assert.True(spanish.SetLanguage("es-ES"));
        // The look-up is static and shared with other tests, so it is kept here and put back in
        // finally even when an assertion fails.
        var lookUp = Quillo.Shared.Core.Helpers.Convertors.Localize;
        Quillo.Shared.Core.Helpers.Convertors.Localize = spanish.GetString;
        try
        {
            // Built after the look-up is swapped, because the widgets get their words while the
            // screen is being built.
            var screen = Screen(350);
            var cells = screen._rows.SelectMany(r => new[] { r._free!, r._premium! }).ToList();
            Assert.Equal("COGER", screen._rows[0]._free!._state!.text);
            Assert.Contains(cells, c => c._state!.text == "BLOQUEADO");
            Assert.Contains(cells, c => c._value!.text == "COFRE");
            // No English word is left on the strip or in its windows, shown or waiting.
            string[] english = { "TAKE", "TAKEN", "LOCKED", "CHEST", "BIG CHEST", "FLAG", "VINYL", "CAR", "PREMIUM PASS",
                "PASS", "PASS + LEVELS", "LEVELS INCLUDED", "CLOSE", "BUY LEVEL", "CANCEL", "REWARD", "EXTRA REWARD" };
            // Passing true includes inactive objects, so windows that have not been opened are
            // checked too.
            var words = screen.gameObject.GetComponentsInChildren<Text>(true).Select(t => t.text).ToList();
            // Compares whole texts, so an English word inside a longer sentence would not be found
            // by this check.
            Assert.DoesNotContain(words, english.Contains);
        }
        finally
        {
            Quillo.Shared.Core.Helpers.Convertors.Localize = lookUp;
        }
    }

    [Fact]
    public void Taking_a_reward_from_the_screen_grants_it_once_and_shows_it()
    {
        var screen = Screen(350);
        var coins = ProgressCokies.ShopData.Money;
        var first = screen._rows[0]._free!;
        screen.Take(first);
        Assert.True(screen._rewardWindow!.IsOpen);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        // Closed by hand, so that finding it closed after the second Take proves that the second
        // Take did not open it.
        screen._rewardWindow.Close();
        screen.Take(first);
        Assert.False(screen._rewardWindow.IsOpen);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.Equal(BattlePassClaim.AlreadyReceived, first.Claim);

        var hints = _contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem);
        Assert.Equal(Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp.RewardReceve, Single(hints).crossmenuLockItem.type);

        // A locked premium reward offers the pass instead of granting.
        var crystals = ProgressCokies.ShopData.PremMoney;
        // The season has no pass, so this press adds a second hint and opens the buy window, and
        // no crystals change hands.
        screen.Take(screen._rows[0]._premium!);
        Assert.Equal(2, hints.count);
        Assert.True(GUIBattlePassBuyWindowController.IsOpen);
        Assert.Equal(crystals, ProgressCokies.ShopData.PremMoney);
        // IsOpen is static, so a window left open here would still count as open in later tests.
        screen._buyWindow!.CloseWindow();
    }

    /// <summary>
    /// Checks the count before taking the entity, so a hint raised twice fails here and is not
    /// passed over.
    /// </summary>
    private static UiEntity Single(Quillo.Ecs.IGroup<UiEntity> group)
    {
        Assert.Equal(1, group.count);
        return group.GetEntities(new List<UiEntity>())[0];
    }

    [Fact]
    public void Buying_a_level_on_the_screen_moves_the_header()
    {
        // 640 XP is six full levels of 100 with 40 left over, which reads as level 7 at 40/100.
        var screen = Screen(640);
        // Enough for one level at 50 crystals and not for two: the first purchase leaves 10.
        ProgressCokies.ShopData.PremMoney = 60;
        Assert.Equal("7", screen._level!.text);
        Assert.Equal("40/100 REPUTATION POINTS", screen._xp!.text);
        // The button only asks; nothing is taken until the player confirms.
        screen._bBuyLevel!.onClick.Invoke();
        Assert.True(screen._buyLevelWindow!.IsOpen);
        Assert.Equal("BUY 100 REPUTATION POINTS AND ADVANCE TO THE NEXT TIER?", screen._buyLevelWindow._description!.text);
        Assert.Equal(60, ProgressCokies.ShopData.PremMoney);
        screen._buyLevelWindow._bBuy!.onClick.Invoke();
        Assert.False(screen._buyLevelWindow.IsOpen);
        Assert.Equal("8", screen._level.text);
        Assert.Equal(10, ProgressCokies.ShopData.PremMoney);
        // Calls the purchase directly, past the confirming window. With 10 crystals left it is
        // refused, so the level stays and the hint says why.
        screen.BuyLevel();
        Assert.Equal("8", screen._level.text);
        Assert.Equal("NOT ENOUGH CRYSTALS", screen._hint!.text);
    }
}
