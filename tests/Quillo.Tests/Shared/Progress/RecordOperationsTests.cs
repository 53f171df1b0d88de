/*
 * Checks the operations on the stored progress: levels, lookups that create entries, balances,
 * offers, and the daily, weekly and event resets. Each test case gets a new fixture with an empty
 * data folder, a fixed seed and a clock that stands at Wednesday 15:00 local time until the test
 * moves it. A test usually sets the defaults it needs, calls an operation on a part of the static
 * ProgressCokies record, and reads the result from that part or from the calls the fake services
 * noted. Defaults that shape a part have to be set before the part is first used.
 */
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;
using Quillo.Progress;
using SeasonEvents.Skills.Enums;

namespace Quillo.Tests.Progress;

public sealed class RecordOperationsTests : IDisposable
{
    private readonly ProgressFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The level is one more than the index of the last threshold reached, not the number reached:
    /// 15 stars against {0, 20, 10} reach only two thresholds but give level 3. Progress is the
    /// share of the way from the previous threshold to the next, so 20 stars in {0, 10, 30} give
    /// (20 - 10) / (30 - 10) = 0.5. Past the last threshold it is 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 30 }, 10, 2, 0f)]
    [InlineData(new[] { 0, 10, 30 }, 20, 2, 0.5f)]
    [InlineData(new[] { 0, 10, 30 }, 30, 3, 1f)]
    [InlineData(new[] { 5, 10 }, 2, 0, 0.4f)]        // below every threshold: the previous threshold is 0
    [InlineData(new[] { 0, 20, 10 }, 15, 3, 1f)]     // a later, lower threshold still counts
    [InlineData(new[] { 0, 10 }, -4, 0, 0f)]         // thresholds 0 and 0 around it: no division by zero
    public void Player_level_and_its_progress(int[] thresholds, int stars, int level, float progress)
    {
        _fixture.Defaults.PlayerLevelStars = thresholds;
        var record = ProgressCokies.ProgressData;
        record.stars = stars;

        Assert.Equal(level, record.PlayerLvl);
        Assert.Equal(progress, record.PlayerLvlProgress, 4);
    }

    [Fact]
    public void Lookups_grow_their_lists_on_demand()
    {
        var car = ProgressCokies.CarsData.GetCar(5);
        Assert.False(car.IsOpen);

        var cells = new ProgressCokies.CarSetItemCell();
        // Asking for cell 2 fills the list up to it with closed cells. Cell 0 comes out open only
        // when it is itself the one asked for, as the next case shows.
        cells.GetCell(2);
        Assert.Equal(new[] { false, false, false }, cells.cellItems.Select(c => c.open));
        var first = new ProgressCokies.CarSetItemCell();
        Assert.True(first.GetCell(0).open);

        // Parts at levels 0, 3 and 2 make a kit of level 1 with two installed. A kit without parts
        // must answer 0 and not fail.
        var kit = new ProgressCokies.BodyKitItem();
        kit.GetObj(0).level = 0;
        kit.GetObj(1).level = 3;
        kit.GetObj(2).level = 2;
        Assert.Equal(1, kit.Level);
        Assert.Equal(2, kit.CountInstall);
        Assert.Equal(0, new ProgressCokies.BodyKitItem().Level);

        // A stored level outside 0 to 9 is read as the nearest end of that range.
        car.CurrentLevel = -1;
        Assert.Equal(0, car.GetCurrentUpgradeLevel);
        car.CurrentLevel = 12;
        Assert.Equal(9, car.GetCurrentUpgradeLevel);

        var missions = new ProgressCokies.LevelMission();
        missions.GetLevel(3);
        Assert.Equal(4, missions.levels.Count);
        Assert.All(missions.levels, l => Assert.True(l.newLevel && !l.isOpen));

        // Asking for level 2 adds just that one entry, so the list holds two and not three.
        // Position in this list is therefore not the level number, unlike in the missions above.
        var item = new ProgressCokies.ChapterEventItem();
        Assert.True(item.GetLevel(0).isOpen);
        Assert.False(item.GetLevel(2).isOpen);
        Assert.Equal(2, item.levels.Count);

        var rank = new ProgressCokies.ProgressRewardRank();
        rank.GetItem(2);
        Assert.Equal(3, rank.items.Count);

        // The id -1 stands for the tutorial tournament, which is kept apart: looking it up must
        // not add to the ordinary list.
        Assert.Same(ProgressCokies.ArenaData.tutorialItem, ProgressCokies.ArenaData.GetTournament(-1));
        Assert.Empty(ProgressCokies.ArenaData.tournamentItems);
        Assert.Equal(2, ProgressCokies.ArenaData.GetTournament(2).id);
        Assert.Equal(new ProgressCokies.HealthAndDamage { health = -1, damage = 0 }, new ProgressCokies.LevelEnemies().GetEnemy(4));

        // A class without cars gives an empty list, not null. Rocket 0 counts as bought from the
        // start, the others do not.
        Assert.Empty(ProgressCokies.CarsData.GetOpenClassCar(7));
        Assert.True(ProgressCokies.ProgressData.GetBuyRocket(0).buy);
        Assert.False(ProgressCokies.ProgressData.GetBuyRocket(2).buy);
    }

    [Fact]
    public void A_pre_installed_car_set_is_open_and_mounted_on_every_lookup()
    {
        // Names the cells of car 4 that come already installed; it has to be set before the car is
        // looked up.
        _fixture.Defaults.PreInstalledSets[4] = new[] { 0, 2 };
        var car = ProgressCokies.CarsData.GetCar(4);
        // Undoes part of the installed set, as a damaged or older record might hold it. The next
        // lookup has to repair both the mounted part and the open cell, so GetCar writes to the
        // record as well as reading it.
        car.CurrentCarSet.GetObj(2).level = 0;
        car.carCell.cellItems[0].open = false;

        car = ProgressCokies.CarsData.GetCar(4);

        Assert.True(car.carCell.GetCell(0).open);
        Assert.True(car.carCell.GetCell(2).open);
        Assert.Equal(1, car.CurrentCarSet.GetObj(0).level);
        Assert.Equal(1, car.CurrentCarSet.GetObj(2).level);
    }

    [Fact]
    public void Coins_and_premium_currency_report_their_balance_and_spending()
    {
        var shop = ProgressCokies.ShopData;
        // Cleared after the first access to the shop, so that only the calls made by the three
        // changes below are compared.
        _fixture.Services.Calls.Clear();

        shop.AddMoney(-200, "upgrade");
        shop.AddMoney(0, "nothing");
        shop.AddPrem(-3, "revive");

        Assert.Equal(300, shop.Money);
        Assert.Equal(-3, shop.PremMoney); // callers check prices; the balance is not checked here
        // The order is fixed: the balance property, the change notice, then the spending event.
        // The event carries the amount without its sign, and a change of zero reports the balance
        // but no spending. The player started with 500 coins, hence 500 - 200 = 300.
        Assert.Equal(new[]
        {
            "property coins_balance 300", "coins 300 -200", "event Soft_Spent Soft 200",
            "property coins_balance 300", "coins 300 0",
            "property gold_balance -3", "prem -3 -3", "event Hard_Spent Hard 3",
        }, _fixture.Services.Calls);
    }

    [Fact]
    public void Limited_offers_are_replaced_in_place_and_impressions_count_up()
    {
        var shop = ProgressCokies.ShopData;
        shop.AddLimitedOffer("a", new DateTime(2024, 1, 1));
        shop.AddLimitedOffer("b", new DateTime(2024, 1, 2));
        // Same key, later end: the entry takes the new time and keeps its place before "b".
        shop.AddLimitedOffer("a", new DateTime(2024, 2, 1));

        Assert.Equal(new[] { "a", "b" }, shop.limitedOffers.Select(o => o.Sku));
        Assert.Equal(new DateTime(2024, 2, 1), shop.GetLimitedOffer("a")!.EndTime);
        // Keys are compared with their case. An offer that was never shown has 0 impressions, and
        // each added one returns the new count.
        Assert.Null(shop.GetLimitedOffer("A"));
        Assert.Equal(new[] { 1, 2, 3 }, new[] { shop.AddImpressionsLimitedOffer("a"), shop.AddImpressionsLimitedOffer("a"), shop.AddImpressionsLimitedOffer("a") });
        Assert.Equal(0, shop.GetOfferImpressions("c"));
        shop.RemoveLimitedOffer("a");
        Assert.False(shop.HasLimitedOffer("a"));
    }

    [Fact]
    public void A_vip_extends_from_its_old_expiry_and_a_lapsed_trial_brings_the_adverts_back()
    {
        var progress = ProgressCokies.ProgressData;
        var vip = progress.Vip;
        // The trial switches both kinds of adverts off and uses itself up, so it cannot be taken a
        // second time.
        vip.ActivateVip(1, isTrial: true);
        Assert.True(progress.disableInterstitial && progress.disableGameplayAds);
        Assert.False(vip.IsTrialAvailable);

        var expiry = vip.ExpireDate;
        vip.ActivateVip(7, isTrial: false);
        // The seven days are added to the old expiry and not to the present time, so days already
        // held are not lost.
        Assert.Equal(expiry.AddDays(7), vip.ExpireDate);
        Assert.Equal(2, vip.NumberOfActivations);

        // One trial day and seven more make eight, so nine days on the VIP has lapsed. The refresh
        // has to notice this, and a lapse does not count as an activation.
        _fixture.UtcNow = _fixture.UtcNow.AddDays(9);
        vip.RefreshVip();
        Assert.False(vip.IsActive);
        Assert.False(progress.disableInterstitial || progress.disableGameplayAds);
        Assert.Equal(2, vip.NumberOfActivations);
    }

    [Theory]
    [InlineData(2024, 6, 9, 2024, 6, 16)]  // a Sunday: the following Sunday
    [InlineData(2024, 6, 5, 2024, 6, 9)]   // a Wednesday: the coming Sunday
    public void The_weekly_box_first_renews_on_the_next_sunday(int y, int m, int d, int ry, int rm, int rd)
    {
        _fixture.UtcNow = new DateTime(y, m, d, 12, 0, 0, DateTimeKind.Utc);
        // Reopened after the clock was moved, so that the record is created on the date of this
        // case. Noon UTC is 15:00 local on the same day, so the zone does not shift the weekday.
        _fixture.Open();
        Assert.Equal(new DateTime(ry, rm, rd), ProgressCokies.ProgressData.weekShopBox.nextDayReset);
    }

    [Theory]
    [InlineData(3, 59, 5)]  // 03:59 local, reset hour 4: today at 04:00
    [InlineData(4, 0, 6)]   // from 04:00 on: tomorrow
    [InlineData(23, 30, 6)]
    public void A_daily_tournament_renews_at_its_hour(int localHour, int localMinute, int day)
    {
        _fixture.Defaults.DailyTournamentResetHours = new[] { 4 };
        // The case gives a local time, and the zone is three hours ahead, so three hours come off
        // for UTC: 04:00 local is 01:00 UTC. At exactly 04:00 the reset already counts as past and
        // moves to the next day.
        _fixture.UtcNow = new DateTime(2024, 6, 5, localHour, localMinute, 0, DateTimeKind.Utc).AddHours(-3);
        var daily = new ProgressCokies.DailyTournaments();
        var item = daily.GetTournament(0);
        Assert.Equal(new DateTime(2024, 6, day, 4, 0, 0), item.nextReset);
    }

    [Theory]
    [InlineData(7, 2, 2)]
    [InlineData(7, 9, 7)]
    [InlineData(7, 0, 0)]
    public void A_started_event_counts_its_days_up_to_its_length(int length, int startedDaysAgo, int dayPlay)
    {
        _fixture.Defaults.CareerEvents = new[] { new CareerEventSettings(3, length) };
        var item = ProgressCokies.ChapterEventsData.GetEvent(3);
        item.isStarted = true;
        item.playToday = true;
        // Starts at 09:00 local, before the present 15:00, so the difference is a number of full
        // days. Nine days against a length of seven must stop at 7, and an event begun today is at
        // day 0.
        item.timeStartEvent = _fixture.Clock.Today.AddDays(-startedDaysAgo).AddHours(9);

        ProgressCokies.EventReset();

        Assert.Equal(dayPlay, item.dayPlay);
        Assert.False(item.playToday);
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(0, 3)]
    [InlineData(6, 6)] // above the cap: unchanged
    public void Season_tickets_are_topped_up_to_the_cap_once_a_day(int tickets, int after)
    {
        _fixture.Defaults.MaxTickets = 5;
        _fixture.Defaults.TicketsPerDay = 3;
        var seasons = ProgressCokies.SeasonsData;
        seasons.countTickets = tickets;

        seasons.ServerTimeLoadComplete(_fixture.UtcNow, force: false);
        // The second call on the same day must add nothing: from 0 tickets a repeat would give
        // more than the expected 3. From 4, the three new tickets would make 7 and are cut to the
        // cap of 5.
        seasons.ServerTimeLoadComplete(_fixture.UtcNow, force: false);

        Assert.Equal(after, seasons.countTickets);
    }

    [Theory]
    [InlineData(3, 4, 3, 30)]  // the next day: yesterday's results
    [InlineData(3, 6, 5, 0)]   // days missed: a blank previous day
    public void A_season_reset_keeps_the_previous_day_only_when_it_followed_directly(int lastDay, int today, int previousDay, int xp)
    {
        _fixture.Defaults.SeasonEnemies = 2;
        var season = ProgressCokies.SeasonsData.GetSeason(0);
        // Begins the earlier day; what is set after it is the result that the next reset either
        // keeps or drops.
        season.Reset(lastDay);
        season.xpToday = 30;
        season.GetMission(0).levelPlayValue = 12f;
        // The enemy is found by its id, not by position: id 5 is the first one asked for and so
        // sits at index 0 of the kept results below.
        season.GetSeasonEnemy(5).name = "Rook";

        season.Reset(today);

        Assert.Equal(today, season.playDay);
        // The previous result belongs to the day before today in both cases. From day 3 to day 6
        // that is day 5, which was not played, so its xp is 0 and not the 30 won on day 3.
        Assert.Equal(previousDay, season.previousResult.playDay);
        Assert.Equal(xp, season.previousResult.xpWin);
        // After the reset this flag is true when the days followed directly and false after a gap.
        Assert.Equal(xp > 0, season.playToday);
        Assert.Empty(season.seasonSaves);
        Assert.Empty(season.enemySeason);
        if (xp > 0)
        {
            Assert.Equal(12f, season.previousResult.seasonSaves[0].levelPlayValue);
            Assert.Equal("Rook", season.previousResult.enemySeason[0].name);
        }
        else
        {
            // The blank day still gets its enemies, as many as the defaults ask for, but without
            // names.
            Assert.Equal(2, season.previousResult.enemySeason.Count);
            Assert.All(season.previousResult.enemySeason, e => Assert.Null(e.name));
        }
    }

    [Fact]
    public void Battle_pass_levels_and_rewards()
    {
        _fixture.Defaults.SeasonRewardTable = new SeasonRewardSettings(100, 50, 30, 1000);
        var season = ProgressCokies.SeasonsData.GetSeason(0);
        season.totalSeasonXp = 250;
        Assert.Equal(3, season.BattlePassLevel);
        Assert.Equal(0, season.RecurringXp);

        for (var id = 1; id <= 5; id++)
        {
            season.GetRewardLevelData(id).isOpen = true;
        }
        // The free rewards of levels 4 and 5 are taken, so level 3 is the last open one with a
        // reward still waiting.
        season.GetRewardLevelData(4).isReceivedFree = true;
        season.GetRewardLevelData(5).isReceivedFree = true;
        Assert.Equal(3, season.LastLevelReward);

        season.GetMission(0).levelPlayValue = 0f;
        season.GetMission(1).levelPlayValue = 120f;
        season.GetMission(2).levelPlayValue = 95f;
        Assert.Equal(1, season.CountPlayMission(120f));
    }

    [Fact]
    public void Boosters_rise_to_their_last_level_and_no_further()
    {
        _fixture.Defaults.ActiveSkills = new[] { SkillType.NitroPower };
        _fixture.Defaults.SkillLevels = 3;
        var events = ProgressCokies.SeasonEvents;
        Assert.Equal(0, events.GetBoosterLevelFromType(SkillType.NitroPower, SkillUseType.Active));

        // Four raises against a last level of 3 show the stop at the top. Opening the booster
        // afterwards must neither set it back to level 1 nor add a second entry.
        for (var i = 0; i < 4; i++)
        {
            events.AddBoosterLevelFromType(SkillType.NitroPower, SkillUseType.Active);
        }
        events.OpenBoosterFromType(SkillType.NitroPower, SkillUseType.Active);

        Assert.Equal(3, events.GetBoosterLevelFromType(SkillType.NitroPower, SkillUseType.Active));
        Assert.Single(events.boostersActive);
        Assert.True(events.IsMaxBoosterLevelFromType(SkillType.NitroPower, SkillUseType.Active));
        // Active and passive boosters are kept apart, so raising one leaves the other at 0, which
        // means not opened.
        Assert.Equal(0, events.GetBoosterLevelFromType(SkillType.NitroPower, SkillUseType.Passive));

        events.tempProgressData.numberLevelEvent = 4;
        events.tempProgressData.countFinishPosition[1] = 2;
        events.ClearTempData();
        // -1 marks that no event level is under way; 0 would be a real level number.
        Assert.Equal(-1, events.tempProgressData.numberLevelEvent);
        Assert.Equal(new[] { 0, 0, 0 }, events.tempProgressData.countFinishPosition);
    }

    [Fact]
    public void The_days_skill_offers_are_drawn_once_until_the_next_refresh()
    {
        _fixture.Defaults.ActiveSkills = new[] { SkillType.NitroPower, SkillType.MaxSpeed, SkillType.RamDamage, SkillType.AllDamage };
        _fixture.Defaults.SkillUnlockOffers = 2;
        _fixture.Defaults.SkillUpgradeOffers = 2;
        // Copied to an array, so the later comparison is made against the types drawn first and
        // not against a list that may have changed.
        var first = ProgressCokies.RefreshData.GetSkillUnlock().Select(s => s.type).ToArray();
        Assert.Equal(2, first.Length);
        Assert.Equal(first, ProgressCokies.RefreshData.GetSkillUnlock().Select(s => s.type));

        // With all four skills open, the new day has nothing left to unlock, while two of the four
        // can be offered for an upgrade.
        foreach (var skill in _fixture.Defaults.ActiveSkills)
        {
            ProgressCokies.SeasonEvents.OpenBoosterFromType(skill, SkillUseType.Active);
        }
        _fixture.UtcNow = _fixture.UtcNow.AddDays(1);
        // The offers are drawn anew only because this reset finds a new day; moving the clock
        // alone does not run it.
        ProgressCokies.CheckAndDailyReset();
        Assert.Empty(ProgressCokies.RefreshData.GetSkillUnlock());
        Assert.Equal(2, ProgressCokies.RefreshData.GetSkillUpgrade().Count);
    }

    [Fact]
    public void An_achievement_passes_every_step_its_value_exceeds_once()
    {
        // The key 4 selects the settings, while the player's value is kept under the id 11. A
        // value of 35 exceeds 10 and 20 but not 50, so one call passes two steps and the next
        // finds nothing new.
        _fixture.Defaults.Achievements[4] = new AchievementSteps(11, new[] { 10f, 20f, 50f }, 0, 3);
        var achievements = ProgressCokies.GameAchievementsData;
        achievements.GetAchievement(11).value = 35f;

        Assert.True(achievements.IsNewLevelAchievement(4));
        Assert.Equal(2, achievements.GetAchievement(11).levelCheckedAchievement);
        Assert.False(achievements.IsNewLevelAchievement(4));
        Assert.False(achievements.IsNewLevelAchievement(9)); // not configured: reported, no failure
    }

    [Fact]
    public void Retention_is_recorded_once_a_day_and_counts_days_from_the_first()
    {
        var kept = ProgressCokies.NotResetData;
        // Emptied so that the fixture's date becomes the first recorded day.
        kept.retention = Array.Empty<ProgressCokies.Retention>();
        _fixture.Services.Calls.Clear();

        kept.SendRetention();
        kept.SendRetention();
        Assert.Equal(new[] { "retention 1", "rolling 1" }, _fixture.Services.Calls);

        foreach (var day in new[] { 1, 3, 4, 7 })
        {
            // Gives 6, 8, 9 and 12 June, leaving gaps after the first day on the 5th.
            _fixture.UtcNow = new DateTime(2024, 6, 5 + day, 12, 0, 0, DateTimeKind.Utc);
            kept.SendRetention();
        }
        _fixture.Services.Calls.Clear();
        _fixture.UtcNow = new DateTime(2024, 6, 14, 12, 0, 0, DateTimeKind.Utc);
        kept.SendRetention();
        // The first number counts calendar days with the first day as 1: the 14th is 14 - 5 + 1 =
        // 10. The second counts only the days recorded, which are the 5th, 6th, 8th, 9th, 12th and
        // 14th.
        Assert.Equal(new[] { "retention 10", "rolling 6" }, _fixture.Services.Calls);
    }

    [Fact]
    public void A_player_without_a_name_gets_a_stored_seven_digit_one()
    {
        var player = ProgressCokies.NotResetData.playerNameAndIcon;
        player.name = null;
        var name = player.Name;
        Assert.Matches("^Player_[0-9]{7}$", name);
        // Reading Name fills the empty field, so a second read must return the same name and not
        // draw a new one.
        Assert.Equal(name, player.Name);
        Assert.Equal(name, player.name);
    }

    [Fact]
    public void Only_cars_with_a_blueprint_reward_member_can_be_a_daily_task_reward()
    {
        _fixture.Defaults.CarIds = new[] { 0, 18 };
        // Car 18 is allowed as a daily reward but has no blueprint member among the reward types,
        // so no card reward can come of it. Once car 0 is allowed as well, it is the only
        // candidate, which makes the draw certain.
        _fixture.Defaults.DailyRewardCars.Add(18);
        var task = ProgressCokies.RefreshData.dailyTask;

        task.Reset();
        Assert.False(task.isCardRewardType);

        _fixture.Defaults.DailyRewardCars.Add(0);
        task.Reset();
        Assert.True(task.isCardRewardType);
        Assert.Equal(ETypeRewards.blueprint_A1_0_0, task.cardRewardType);
        // Saving last shows that the chosen reward type can be written along with the rest of the
        // record.
        Assert.True(ProgressCokies.Save());
    }

    [Fact]
    public void Daily_counters_stand_still_during_the_tutorial()
    {
        var task = ProgressCokies.RefreshData.dailyTask;
        _fixture.Services.IsTutorialRunning = true;
        task.AddTaskValue(ETypeDayliTask.killRam, 2);
        // What is counted during the tutorial is dropped, not held back: the same call afterwards
        // gives 2 and not 4.
        Assert.Equal(0, task.GetTask(ETypeDayliTask.killRam).value);
        _fixture.Services.IsTutorialRunning = false;
        task.AddTaskValue(ETypeDayliTask.killRam, 2);
        Assert.Equal(2, task.GetTask(ETypeDayliTask.killRam).value);
    }

    [Fact]
    public void An_arena_run_is_renewed_once_a_day_and_not_before_its_last_play_day_has_passed()
    {
        _fixture.Defaults.ArenaTournaments[0] = new ArenaTournamentSettings(
            new[] { DayOfWeek.Wednesday, DayOfWeek.Thursday }, 3, 2, ETypeRewards.ultimate_A1_0_0_1_0);
        // One level with two enemies; enemy 1 is the second entry, which has 80 health.
        _fixture.Defaults.ArenaPack = new IReadOnlyList<ArenaEnemyValues>[] { new[] { new ArenaEnemyValues(100, 7), new ArenaEnemyValues(80, 5) } };
        var arena = ProgressCokies.ArenaData.GetTournament(0);

        arena.Reset(); // Wednesday: plays until Thursday
        // The last play day of this run, Thursday, with the time of day taken from the moment of
        // the reset.
        Assert.Equal(new DateTime(2024, 6, 6, 15, 0, 0), arena.nextDate);
        Assert.Equal(80, arena.GetLevelEnemies(0).GetEnemy(1).health);
        Assert.Equal(ETypeRewards.ultimate_A1_0_0_1_0, arena.rewardType);
        Assert.False(arena.isBoxReward);

        // Serves as a marker: a renewal clears it, so it shows whether a later reset really
        // started a new run.
        arena.complete = true;
        arena.Reset();
        Assert.True(arena.complete);

        // The clock now equals nextDate exactly, and that is still too early; only a later time
        // renews the run.
        _fixture.UtcNow = _fixture.UtcNow.AddDays(1); // Thursday, the last play day
        arena.Reset();
        Assert.True(arena.complete);

        _fixture.UtcNow = _fixture.UtcNow.AddDays(1); // Friday
        arena.Reset();
        Assert.False(arena.complete);
        // The renewal replaces the old level enemies; adding to them would leave two entries.
        Assert.Single(arena.TournamentLevelEnemies);
    }

    [Fact]
    public void Free_chests_are_used_up_when_the_free_one_and_the_videos_are_taken()
    {
        var chests = ProgressCokies.RefreshData.freeRewards;
        chests.free = true;
        chests.countShowVideo = 1;
        // With the free chest taken, everything counts as used up while the next reset lies ahead,
        // even after a single video. Once that time has passed, one video no longer suffices but
        // three do.
        chests.nextResetBox = _fixture.Clock.LocalNow.AddMinutes(5);
        Assert.True(chests.UseAll);
        chests.nextResetBox = _fixture.Clock.LocalNow.AddMinutes(-5);
        Assert.False(chests.UseAll);
        chests.countShowVideo = 3;
        Assert.True(chests.UseAll);
    }

    [Fact]
    public void Renewing_an_endless_tournament_keeps_its_reward_boxes()
    {
        _fixture.Defaults.EndlessTournaments = new[] { new EndlessTournamentSettings(2, 3) };
        var tournament = ProgressCokies.EndlessLevelsData.GetTournament(0);
        // One mark on a reward box and one on a saved level, to tell what the renewal keeps from
        // what it clears.
        tournament.GetRewardEndless(1).takeStandart = true;
        tournament.GetSave(0).won = true;

        ProgressCokies.ResetEndlessTournament(0);

        Assert.True(tournament.GetRewardEndless(1).takeStandart);
        Assert.False(tournament.GetSave(0).won);
        // The first level must be open again after the renewal, or the player could not start the
        // tournament.
        Assert.True(tournament.GetSave(0).isOpen);
        Assert.Equal(3, tournament.levels.Count);
        Assert.Equal(2, tournament.initedLevels);
    }

    [Fact]
    public void The_tutorial_is_complete_only_with_its_levels_won_and_its_box_taken()
    {
        var tutorial = ProgressCokies.TutorialMissionsData;
        foreach (var level in tutorial.levels)
        {
            level.won = true;
        }
        // Winning the levels is not enough while box 0 is still waiting.
        Assert.False(tutorial.CheckComplete);
        tutorial.GetReward(0).takeStandart = true;
        Assert.True(tutorial.CheckComplete);
    }
}
