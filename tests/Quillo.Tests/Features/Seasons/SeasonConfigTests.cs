/*
 * Checks how seasons, days, events and calendar dates are read from configuration. One test runs
 * over the game's own data through ConfigFixture.GameData; the others build a small world of two
 * seasons and a hand-written calendar, so that each expected value can be traced to its text. The
 * calendar maps a month's global id, its place in the list, to a local id, and the local id picks
 * the season's configuration. A fixture has to be open before an Instance or a calendar is read,
 * because those reads take their data from it.
 */
using Quillo.Shared.Config;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Seasons.Config;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Features.Seasons;

public sealed class SeasonConfigTests
{
    /// <summary>
    /// Season A lists position 2 twice, with 40 and then 99, so a lookup shows which entry wins.
    /// Season B has only a name, which gives local id 1 a target without any days.
    /// </summary>
    private const string AllSeasons = """
        { "$type": "SCRAllSeasonConfig", "_json": "Json/Calendar",
          "allSeason": [ { "$type": "SCRSeasonConfig", "seasonName": "A",
                           "seasonDays": [ "Config/Days/D0", "Config/Days/D1", "Config/Days/D2", "Config/Days/D3" ],
                           "yesterdayPositionReward": [ { "position": 2, "xpReward": 40 }, { "position": 2, "xpReward": 99 } ],
                           "preview": { "$type": "SCRSeasonPreview", "_battlePassPreview": "bp", "_newsPanels": [ "n1", "n2" ] } },
                         { "$type": "SCRSeasonConfig", "seasonName": "B" } ] }
        """;

    /// <summary>
    /// Builds the small world around the calendar text that the test supplies. The caller disposes
    /// the returned fixture.
    /// </summary>
    private static ConfigFixture World(string calendar)
    {
        var data = ConfigFixture.Empty();
        data.Write("Config/SeasonConfig/CNFAllSeasonConfig", AllSeasons);
        data.Write("Json/Calendar", calendar);
        // Only day 1 has TimeAttack, so a wrapped day number that lands on it can be told from the
        // other three.
        for (var i = 0; i < 4; i++)
            data.Write("Config/Days/D" + i, "{ \"$type\": \"SCRSeasonDayItemConfig\", \"globalTask\": { \"task\": " + (i == 1 ? "\"TimeAttack\"" : "\"KillEnemy\"") + " } }");
        return data;
    }

    [Fact]
    public void The_shipped_seasons_cover_every_month_up_to_2030_and_each_day_races_real_levels()
    {
        using var data = ConfigFixture.GameData();
        var all = SCRAllSeasonConfig.Instance;
        Assert.NotNull(all);
        var calendar = SeasonsCalculator.LoadSeasonsData(Quillo.Game.QuilloGame.Current);
        Assert.Equal(72, calendar.Count);
        Assert.False(SeasonsCalculator.Calculate(Quillo.Game.QuilloGame.Current, new DateTime(2026, 6, 1), 0).IsUpdateAvailable);
        // Walks the 72 months from January 2025, asking on the 15th of each: month 13 gives 2025 +
        // 1 and 13 % 12 + 1, so 15 February 2026. The global id must equal the month's zero-based
        // place, so a gap or a swapped pair in the calendar fails here.
        for (var month = 0; month < 72; month++)
        {
            var state = SeasonsCalculator.Calculate(new DateTime(2025 + month / 12, month % 12 + 1, 15), 0, calendar, 1);
            Assert.True(state.IsSeasonAvailable);
            Assert.Equal(month, state.GlobalId);
            Assert.NotNull(all.GetSeasonByLocalId(state.LocalId));
        }
        foreach (var season in all.Seasons)
        {
            Assert.NotEmpty(season.seasonDays);
            foreach (var day in season.seasonDays)
            {
                Assert.NotEmpty(day.missionItems);
                Assert.Equal(3, day.globalTask.taskValue.Count);
                foreach (var mission in day.missionItems)
                    Assert.IsType<SCRLevelConfig>(mission.levelConfig);
            }
        }
        var settings = SCRSeasonSettingConfig.Instance;
        Assert.NotNull(settings);
        Assert.True(settings.countMaxTicket > 0 && settings.addTodayTicket > 0 && settings.countPurchaseTickets > 0 && settings.premTicketPricePurchase > 0);
        Assert.Equal(-1, SCRSeasonAutoTakeRewardConfig.Instance!.autoRewardConfig.seasonId);
        var events = SCRSeasonEvents.Instance;
        Assert.NotNull(events);
        Assert.Equal(new[] { 1, 2 }, events.Events.Select(e => e.Id));
        foreach (var shipped in events.Events)
        {
            // The lookup by id has to hand out the very object held in the list, not an equal
            // copy.
            Assert.Same(shipped, events.GetEventById(shipped.Id));
            Assert.Equal(12 * 6, shipped.GetTimeEvents().Count);
            Assert.All(shipped.SuperLevels, day => Assert.Equal(3, day.TotalSubLevels));
            Assert.Equal(30, shipped.dictPlaceReward[1]);
        }
        // The Desert Rally is raced with the player's own cars; the Loaner Cup lends its class's cars.
        Assert.False(events.GetEventById(1)!.CanUseClosedCar);
        Assert.True(events.GetEventById(2)!.CanUseClosedCar);
        // Checked last, so that it covers whatever the reads above may have logged.
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void A_season_is_found_by_its_place_in_the_calendar_and_its_days_repeat()
    {
        // The ids run 0, 5, 1 on purpose: place and local id differ from the second entry on, so
        // mixing them up would find the wrong season.
        using var data = World("""
            [ { "Id": 0, "StartDate": "01/03/2024", "EndDate": "31/03/2024" },
              { "Id": 5, "StartDate": "01/04/2024", "EndDate": "30/04/2024" },
              { "Id": 1, "StartDate": "bad", "EndDate": "31/05/2024" } ]
            """);
        var game = Quillo.Game.QuilloGame.Current;
        // Loaded before the lookups by global id, which go through this calendar to get the local
        // id.
        SeasonsHelper.LoadSeasonsData(game);
        var all = SCRAllSeasonConfig.Instance!;
        Assert.Equal("A", all.GetSeasonByGlobalId(game, 0)!.seasonName);
        Assert.Null(all.GetSeasonByGlobalId(game, 1)); // local id 5 has no configuration
        Assert.Equal("B", all.GetSeasonByGlobalId(game, 2)!.seasonName);
        // An unreadable start date becomes DateTime.MinValue and the entry stays in the list, so
        // the places of later seasons don't shift. Its end date is still read, and runs to the
        // last second of that day.
        Assert.Equal(DateTime.MinValue, SeasonsHelper.SeasonsOf(game)[2].StartDate);
        Assert.Equal(new DateTime(2024, 5, 31, 23, 59, 59), SeasonsHelper.SeasonsOf(game)[2].EndDate);
        // The message counts seasons from one: global id -1 is reported as #0, and 3, one past the
        // end of this calendar, as #4.
        Assert.Equal(
            "Can not find local season id for season #0!",
            Assert.Throws<SeasonsHelper.SeasonsHelperException>(() => SeasonsHelper.GetLocalId(game, -1)).Message);
        Assert.Equal(
            "Can not find local season id for season #4!",
            Assert.Throws<SeasonsHelper.SeasonsHelperException>(() => all.GetSeasonByGlobalId(game, 3)).Message);

        var season = all.GetSeasonByLocalId(0)!;
        // Day numbers wrap round the four days: 9 % 4 and 5 % 4 are both 1, the TimeAttack day.
        Assert.Same(season.seasonDays[1], season.GetDay(9));
        Assert.Equal(ETypeGlobalTask.TimeAttack, season.GetDay(5)!.globalTask.task);
        Assert.Null(all.GetSeasonByLocalId(2));
        // The first entry for a position wins, so 40 and not 99; a position without an entry gives
        // 0 instead of failing.
        Assert.Equal(40, season.GetYesterdayXpReward(2));
        Assert.Equal(0, season.GetYesterdayXpReward(1));
        Assert.Equal("bp", season.preview!.GetPreviewKey(SeasonPreviewType.BattlePassPreview));
        Assert.Null(season.preview.GetPreviewKey(SeasonPreviewType.None));
        // Each read of the property gives a list of its own: clearing this one must leave the two
        // configured keys in place.
        var keys = season.preview.NewsPanelsKeys;
        keys.Clear();
        Assert.Equal(2, season.preview.NewsPanelsKeys.Count);
    }

    [Theory]
    [InlineData("""{ "Id": 0 }""")]
    [InlineData("""[ { "Id": 0, "StartDate": "01/03/2024", "EndDate": "31/03/2024" }, null ]""")]
    [InlineData("""[ { "Id": 0, "StartDate": "01/03/2024",""")]
    public void A_calendar_that_is_not_a_list_of_entries_cannot_be_read(string calendar)
    {
        // The cases are an object where a list is expected, a null entry after a good one, and
        // text that breaks off. One bad entry fails the whole load, unlike a bad date inside an
        // entry, which is tolerated.
        using var data = World(calendar);
        Assert.ThrowsAny<Exception>(() => SeasonsCalculator.LoadSeasonsData(Quillo.Game.QuilloGame.Current));
        Assert.ThrowsAny<Exception>(() => SeasonsHelper.LoadSeasonsData(Quillo.Game.QuilloGame.Current));
    }

    [Fact]
    public void The_calculator_reads_a_moment_text_or_else_uses_the_clock()
    {
        using var data = World("""[ { "Id": 0, "StartDate": "01/03/2024", "EndDate": "31/03/2024" } ]""");
        // The clock is set to another day than the text below, so the target date shows which of
        // the two was used.
        data.Engine.Clock = new Quillo.Engine.ManualClock(new DateTime(2024, 3, 30, 8, 0, 0));
        Assert.Equal(new DateTime(2024, 3, 15, 10, 0, 0), SeasonsCalculator.Calculate(Quillo.Game.QuilloGame.Current, "15/03/2024 10:00:00", 0).TargetDate);
        // Year-first text is not in the day/month/year form, so the clock's 30 March 08:00 is
        // taken. The season ends on 31 March at 23:59:59, which leaves 1 day, 15 hours, 59 minutes
        // and 59 seconds.
        var fallback = SeasonsCalculator.Calculate(Quillo.Game.QuilloGame.Current, "2024/03/15 10:00:00", 0);
        Assert.Equal(new DateTime(2024, 3, 30, 8, 0, 0), fallback.TargetDate);
        Assert.Equal(TimeSpan.Parse("1.15:59:59"), fallback.TimeLeft);
        Assert.True(fallback.IsUpdateAvailable); // without the "Version" resource the build's code version is unknown
    }

    [Theory]
    [InlineData(5, 3, 2024, 1, 1, 2025, true, false, true, ".", "05.2024", "2024-12-31 23:59:59")]
    [InlineData(5, 3, 2024, 1, 3, 2024, true, true, true, "/", "05/03/2024", "2024-02-29 23:59:59")]
    [InlineData(5, 3, 2024, 15, 6, 2024, false, true, false, "-", "03", "2024-06-14 23:59:59")]
    public void A_fixed_season_span_ends_the_day_before_its_finish_day(int d0, int m0, int y0, int d1, int m1, int y1,
        bool day, bool month, bool year, string separator, string text, string end)
    {
        var span = new SCRSeasonConfig.SeasonDateSpan
        {
            dayStart = d0, monthStart = m0, yearStart = y0, dayFinish = d1, monthFinish = m1, yearFinish = y1,
            isDay = day, isMonth = month, isYear = year,
        };
        // Only the parts switched on are written, in the order day, month, year and with the
        // separator between them: 5 March 2024 without its month gives 05.2024, and the month
        // alone gives 03 with no separator.
        Assert.Equal(text, span.SeasonStartDate(separator));
        // The finish day itself is excluded: a finish on 1 March 2024 ends the span on 29 February
        // at 23:59:59, so the step back has to cross months, leap days and years.
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), span.SeasonEndDate());
        Assert.Equal(new DateTime(y0, m0, d0), span.SeasonStartDate());
    }
}
