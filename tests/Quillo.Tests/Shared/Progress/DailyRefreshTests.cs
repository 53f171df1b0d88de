/*
 * Checks what happens to stored progress when a game starts, when the day changes and when
 * progress is reset: which counters return to zero, how the reward cycles advance and which shop
 * offers are drawn. A test typically sets the clock, defaults or preferences on its
 * ProgressFixture, lets ProgressCokies load or calls one of its refresh methods, and reads the
 * result back. ProgressCokies is reached through static members, while xUnit builds a new instance
 * of the class, and so a new fixture, for each test. Defaults that shape a new game must be set
 * before the progress is first read.
 */
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;
using Quillo.Engine.Logging;
using Quillo.Progress;

namespace Quillo.Tests.Progress;

public sealed class DailyRefreshTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_fresh_install_starts_a_new_game()
    {
        // Set before Open, because the new game is built from these defaults: the two reset hours
        // become the two daily tournaments counted below, and the 4 becomes the endless
        // tournament's four levels.
        _fixture.Defaults.DailyTournamentResetHours = new[] { 4, 6 };
        _fixture.Defaults.EndlessTournaments = new[] { new EndlessTournamentSettings(3, 4) };
        _fixture.Open();

        Assert.True(ProgressCokies.ProgressData.progressSet);
        Assert.Equal(500, ProgressCokies.ShopData.Money);
        Assert.Equal(0, ProgressCokies.ShopData.PremMoney);
        Assert.True(ProgressCokies.CarsData.GetCar(0).IsOpen);
        Assert.Equal(18, ProgressCokies.CarsData.playerCars.Count);
        Assert.Equal(1, ProgressCokies.CarsData.CountOpenCar);
        Assert.True(ProgressCokies.TutorialMissionsData.levels[0].isOpen);
        Assert.False(ProgressCokies.TutorialMissionsData.levels[1].isOpen);
        Assert.All(ProgressCokies.DailyTournamentsData.tournament, t => Assert.True(t.levels.levels[0].isOpen));
        Assert.Equal(2, ProgressCokies.DailyTournamentsData.tournament.Count);
        var endless = ProgressCokies.EndlessLevelsData.GetTournament(0);
        Assert.Equal(4, endless.levels.Count);
        Assert.True(endless.levels[0].levelsSave.isOpen);
        Assert.Equal(_fixture.UtcNow.AddYears(30), endless.timeNextReset);
        Assert.Equal(0, ProgressCokies.ProgressData.dailyTaskDay); // the reset refreshed today already
        Assert.Equal(1, ProgressCokies.RefreshData.countSessionToday);
    }

    [Fact]
    public void A_day_change_runs_the_daily_refresh_once_and_not_twice()
    {
        var refresh = ProgressCokies.RefreshData;
        // Each value differs from what a refresh leaves behind, so the zero, empty and false
        // checks below can only pass if the refresh really ran.
        refresh.countWatchAds = 3;
        refresh.countShowShopToday = 2;
        refresh.dailyTask.GetTask(ETypeDayliTask.killEnemy).value = 5;
        refresh.freeRewards.free = true;
        Assert.True(ProgressCokies.Save());

        _fixture.UtcNow = _fixture.UtcNow.AddDays(1);
        _fixture.Open();

        var progress = ProgressCokies.ProgressData;
        // Fetched again because Open starts the game anew; the reference taken earlier belongs to
        // the progress before it.
        refresh = ProgressCokies.RefreshData;
        Assert.Equal(1, progress.dailyTaskDay);
        Assert.Equal(1, progress.weekReward.day);
        Assert.Equal(0, refresh.countWatchAds);
        Assert.Equal(0, refresh.countShowShopToday);
        Assert.Empty(refresh.dailyTask.items);
        Assert.False(refresh.freeRewards.free);
        Assert.Equal(new DateTime(2024, 6, 6, 10, 0, 0), refresh.freeRewards.timeShowBox);
        Assert.Equal(new DateTime(2024, 6, 6), refresh.dateLastRefresh);
        Assert.Equal(1, refresh.countSessionToday);
        Assert.True(ProgressCokies.CarsData.GetCar(refresh.carFreeUpgrade.idCar).IsOpen);
        var wait = refresh.carFreeUpgrade.useAfter - _fixture.UtcNow;
        // Checked as a range of minutes from the current clock, since the test does not fix the
        // exact wait.
        Assert.InRange(wait.TotalMinutes, 4, 10);
        Assert.Equal(3, refresh.shopItem.showCarBlueprint.Count); // one blueprint offer per class

        // The server answers again later the same day, and the game is started again: nothing more happens.
        ProgressCokies.CheckAndDailyReset();
        // Two hours on is still the same date, so the day counters must not move.
        ProgressCokies.CompleteLoadTime(_fixture.UtcNow.AddHours(2));
        Assert.True(ProgressCokies.Save());
        _fixture.Open();
        Assert.Equal(1, ProgressCokies.ProgressData.dailyTaskDay);
        Assert.Equal(1, ProgressCokies.ProgressData.weekReward.day);
        // The session counter does rise: this is the second start on that date, while the day
        // counters above stay at 1.
        Assert.Equal(2, ProgressCokies.RefreshData.countSessionToday);
    }

    [Theory]
    [InlineData(20, 59, false)] // 23:59 local: still the same day
    [InlineData(21, 0, true)]   // 00:00 local of the next day
    public void The_day_boundary_follows_the_server_time_in_local_time(int hour, int minute, bool refreshed)
    {
        Assert.True(ProgressCokies.Save());
        // The device clock stays at noon; only the server says it is later.
        _fixture.Open();
        // Must be in place before the progress is read below, since that read decides whether a
        // new day has begun. Local time is three hours ahead of UTC here, so 20:59 is 23:59 on
        // June 5 and 21:00 is midnight of June 6.
        _fixture.Services.ServerTime = new DateTime(2024, 6, 5, hour, minute, 0, DateTimeKind.Utc);

        _ = ProgressCokies.Instance;

        Assert.Equal(refreshed ? 1 : 0, ProgressCokies.ProgressData.dailyTaskDay);
    }

    [Fact]
    public void A_claimed_first_cycle_moves_to_the_follow_up_cycle_which_then_repeats()
    {
        // Cycles of two days keep the test short: the only day indexes are 0 and 1.
        _fixture.Defaults.WeekRewardDays = 2;
        _fixture.Defaults.WeekRewardDaysAfter30 = 2;
        var progress = ProgressCokies.ProgressData;
        // Both rewards are claimed before a single day has passed, so the very next refresh finds
        // the first cycle complete and switches over instead of going on to day 1.
        progress.GetDailyReward(0).isClaim = true;
        progress.GetDailyReward(1).isClaim = true;

        NextDay();
        Assert.True(ProgressCokies.ProgressData.dailyRewardAfter30Day);
        Assert.Equal(0, ProgressCokies.ProgressData.weekRewardAfter30Day.day);

        NextDay();
        Assert.Equal(1, ProgressCokies.ProgressData.weekRewardAfter30Day.day);

        // With both days of the follow-up cycle claimed, the next refresh goes from day 1 back to
        // day 0 and empties the list of claimed rewards, so they can be earned again.
        ProgressCokies.ProgressData.GetDailyRewardAfter30Day(0).isClaim = true;
        ProgressCokies.ProgressData.GetDailyRewardAfter30Day(1).isClaim = true;
        NextDay();
        Assert.Equal(0, ProgressCokies.ProgressData.weekRewardAfter30Day.day);
        Assert.Empty(ProgressCokies.ProgressData.weeksRewardAfter30Day);
    }

    [Fact]
    public void A_reset_keeps_the_never_reset_data()
    {
        var kept = ProgressCokies.NotResetData;
        kept.playerNameAndIcon.name = "Nadia";
        kept.GdprShow = 1;
        kept.userId = "user-7";
        kept.SendRetention();
        ProgressCokies.ShopData.Money = 5;

        ProgressCokies.ResetProgress();

        // The same object must survive, not an equal copy, so references held across a reset stay
        // valid. The coins, by contrast, go from 5 back to the starting 500.
        Assert.Same(kept, ProgressCokies.NotResetData);
        Assert.Equal("Nadia", ProgressCokies.NotResetData.playerNameAndIcon.Name);
        Assert.Single(ProgressCokies.NotResetData.retention);
        Assert.Equal(500, ProgressCokies.ShopData.Money);
    }

    /// <summary>
    /// The offer is the index modulo eight, kept non-negative: 13 gives 5, and -3 also gives 5 (-3
    /// + 8), where C#'s own % would give -3. The stored index itself is not wrapped, only raised by
    /// one, so 13 becomes 14 and -3 becomes -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(13, 5)]
    [InlineData(-3, 5)]
    public void The_offer_of_the_day_cycles_through_eight(int index, int offer)
    {
        ProgressCokies.ProgressData.indexDayIap = index;
        ProgressCokies.ResetDayliShopItems();
        Assert.Equal(offer, ProgressCokies.RefreshData.iapItems.idIap);
        Assert.Equal(index + 1, ProgressCokies.ProgressData.indexDayIap);
    }

    [Fact]
    public void Blueprint_offers_redraw_a_class_without_items_only_until_ten_draws_are_used()
    {
        // Three classes of one car each, and a single shop item that belongs to car 7: only the
        // last class can be given an offer.
        _fixture.Defaults.CarClasses = new IReadOnlyList<int>[] { new[] { 5 }, new[] { 6 }, new[] { 7 } };
        _fixture.Defaults.ShopItems = new[] { new ShopOffer(300, 1, 7) };
        _ = ProgressCokies.Instance;
        // Loading a new game runs a daily refresh of its own, which can log the same errors;
        // without clearing them the counts below would be too high.
        _fixture.Messages.Clear();

        ProgressCokies.ResetDayliShopItems();

        // Class 0 uses up the ten draws, class 1 gets its one draw, class 2 finds its item.
        Assert.Equal(10, _fixture.Count(LogLevel.Error, "not find car carProperty which id 5"));
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "not find car carProperty which id 6"));
        Assert.Equal(new[] { 300 }, ProgressCokies.RefreshData.shopItem.showCarBlueprint);
    }

    [Fact]
    public void A_video_reroll_with_nothing_else_to_offer_keeps_the_offers_instead_of_looping()
    {
        // One car, with one blueprint (100) and one body kit (200), leaves a reroll no second
        // candidate. A reroll that insisted on a different item would hang here rather than fail
        // an assertion.
        _fixture.Defaults.CarClasses = new IReadOnlyList<int>[] { new[] { 0 } };
        _fixture.Defaults.ShopItems = new[] { new ShopOffer(100, 1, 0), new ShopOffer(200, 2, 0) };
        _ = ProgressCokies.Instance;
        ProgressCokies.ResetDayliShopItems();
        Assert.Equal(new[] { 100 }, ProgressCokies.RefreshData.shopItem.showCarBlueprint);
        Assert.Equal(new[] { 200 }, ProgressCokies.RefreshData.shopItem.showBodyKit);

        ProgressCokies.RefreshShopCarBlueprintItems();
        ProgressCokies.RefreshShopCarBodykitItems();

        Assert.Equal(new[] { 100 }, ProgressCokies.RefreshData.shopItem.showCarBlueprint);
        Assert.Equal(new[] { 200 }, ProgressCokies.RefreshData.shopItem.showBodyKit);
    }

    [Theory]
    [InlineData(false, 0, 3, 3, true)]  // no stored version: flag set above level 1, version stored
    [InlineData(true, 3, 3, 3, false)]  // seen this season: nothing
    [InlineData(true, 2, 3, 3, true)]   // an older season: flag and version raised
    [InlineData(true, 2, 3, 0, false)]  // level 1: version raised, no flag
    public void Season_news_show_once_per_season_above_level_one(bool stored, int seen, int season, int stars, bool flag)
    {
        // Level 2 needs 2 stars, so 3 stars are above level one and 0 stars are not.
        _fixture.Defaults.PlayerLevelStars = new[] { 0, 2 };
        if (stored)
        {
            _fixture.Preferences.SetInt("SeasonNewsVersion", seen);
        }
        ProgressCokies.SeasonsData.currentSeasonId = season;
        ProgressCokies.ProgressData.stars = stars;

        ProgressCokies.CheckSeasonNews();

        Assert.Equal(flag, ProgressCokies.NotResetData.showSeasonNews);
        // The version rises even when no flag is set, as in the last row, so that season counts as
        // seen from then on. In the first row nothing is stored and 0 only serves this Max.
        Assert.Equal(Math.Max(seen, season), _fixture.Preferences.GetInt("SeasonNewsVersion"));
    }

    private void NextDay()
    {
        // Moves the clock and refreshes the progress in memory, with no save or reopening in
        // between.
        _fixture.UtcNow = _fixture.UtcNow.AddDays(1);
        ProgressCokies.CheckAndDailyReset();
    }
}
