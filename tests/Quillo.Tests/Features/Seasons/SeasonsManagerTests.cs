/*
 * Runs the seasons manager over a SeasonWorld and checks its two countdowns, its events and what
 * it writes to the stored progress. World builds the calendar and subscribes counters to the
 * static events; a test then creates the manager and moves time by frames, by CountDown or by a
 * loss and return of focus. CountDown only spends the time left, while a new season is worked out
 * from the clock, so tests that cross a season's end move both.
 */
using Managers;
using Quillo.Engine.Logging;
using Quillo.Features.Seasons.Calendar;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Seasons;

public sealed class SeasonsManagerTests : GameTest
{
    private SeasonWorld? _world;
    /// <summary>
    /// The three counters record how often each event was raised, so a repeated or missing event
    /// shows as a wrong number.
    /// </summary>
    private int _upToDate;
    private int _dayEnds;
    private int _seasonEnds;
    private SeasonsCalculatorResult? _last;

    /// <summary>
    /// Call this before SeasonWorld.Manager: the manager raises OnUpToDate while it is being
    /// created, and a later subscriber would miss it.
    /// </summary>
    private SeasonWorld World(DateTime utcNow, string calendar = SeasonWorld.TwoSeasons)
    {
        _world = new SeasonWorld(Engine, calendar, utcNow);
        SeasonsManager.OnUpToDate += state => { _upToDate++; _last = state; };
        SeasonsManager.OnDayEnd += () => _dayEnds++;
        SeasonsManager.OnSeasonEnd += () => _seasonEnds++;
        return _world;
    }

    /// <summary>
    /// The world is null if a test failed before building it.
    /// </summary>
    protected override void OnDispose() => _world?.Dispose();

    [Fact]
    public void At_start_up_the_state_the_day_countdown_and_the_stored_season_are_set_at_once()
    {
        // 2 days 5 h 3 min 10.5 s before the end of March's season, on its 29th day.
        World(new DateTime(2024, 3, 31, 23, 59, 59).AddTicks(-new TimeSpan(2, 5, 3, 10, 500).Ticks));
        var manager = SeasonWorld.Manager();

        Assert.True(SeasonsManager.IsUpToDate);
        Assert.True(SeasonsManager.IsSeasonAvailable);
        Assert.False(SeasonsManager.IsUpdateAvailable);
        Assert.Same(manager, SeasonsManager.Instance);
        Assert.Equal(new TimeSpan(2, 5, 3, 10, 500), manager.TimeLeft);
        // The day countdown holds whole seconds, so the half second kept in TimeLeft is dropped
        // here.
        Assert.Equal(new TimeSpan(5, 3, 10), manager.TimeToEndDay);
        Assert.Equal(1, _upToDate);
        Assert.Equal(manager.SeasonData, _last);
        Assert.Equal(0, ProgressCokies.SeasonsData.currentSeasonId);
        // Play days count from zero, so 29 March, the 29th day of the season, is 28.
        Assert.Equal(28, ProgressCokies.SeasonsData.CurrentSeason.playDay);
        Assert.Equal(3, ProgressCokies.SeasonsData.countTickets);
        // The season lists only two days, KillEnemy and TimeAttack; play day 28 giving the first
        // agrees with 28 % 2 = 0.
        Assert.Equal(Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy, Quillo.Shared.Core.Helpers.Helper.GetCurrentSeasonDay()!.globalTask.task);
    }

    [Fact]
    public void The_day_ends_once_and_the_season_end_moves_the_state_to_the_next_season()
    {
        var world = World(new DateTime(2024, 3, 30, 23, 0, 0));
        var manager = SeasonWorld.Manager();
        // Four frames of 0.25 s take one second from the 1 day 0:59:59 left at the start.
        Frames(4, 0.25f); // real time counts down a second
        Assert.Equal(new TimeSpan(1, 0, 59, 58), manager.TimeLeft);
        Assert.Equal(new TimeSpan(0, 59, 58), manager.TimeToEndDay);

        // The first hour runs past the end of the day and raises OnDayEnd; the second finds the
        // day already over and must not raise it again.
        manager.CountDown(TimeSpan.FromHours(1));
        manager.CountDown(TimeSpan.FromHours(1));
        Assert.Equal(1, _dayEnds);
        Assert.Equal(0, _seasonEnds);

        // The clock moves before the countdown runs out, because the state is recalculated at that
        // point; with the old time it would find March's season again.
        world.Clock.UtcNow = new DateTime(2024, 4, 1, 0, 0, 0);
        // Leaves exactly one second, which shows that the season ends on reaching zero and not
        // before.
        manager.CountDown(manager.TimeLeft - TimeSpan.FromSeconds(1));
        Assert.Equal(0, _seasonEnds);
        manager.CountDown(TimeSpan.FromSeconds(1));
        Assert.Equal(1, _seasonEnds);
        Assert.Equal(1, _dayEnds);
        Assert.Equal(2, _upToDate);
        Assert.True(SeasonsManager.IsSeasonAvailable);
        Assert.Equal(1, manager.SeasonData!.GlobalId);
        Assert.Equal(1, ProgressCokies.SeasonsData.currentSeasonId);
        Assert.Equal(5, ProgressCokies.SeasonsData.countTickets); // the new season forced a new day on the same local date
    }

    [Fact]
    public void Between_seasons_only_the_wait_for_the_next_one_counts_down()
    {
        var world = World(new DateTime(2024, 3, 15, 0, 0, 0), """
            [ { "Id": 0, "StartDate": "01/03/2024", "EndDate": "10/03/2024" },
              { "Id": 1, "StartDate": "20/03/2024", "EndDate": "31/03/2024" } ]
            """);
        var manager = SeasonWorld.Manager();
        Assert.False(SeasonsManager.IsSeasonAvailable);
        Assert.Equal(TimeSpan.FromDays(5), manager.TimeLeft);
        Assert.Equal(2, manager.SeasonData!.SeasonNumber);

        // Counts 119 of the 120 hours, leaving one for after the clock is moved. Several midnights
        // pass, yet no day ends because no season is running.
        for (var hour = 0; hour < 5 * 24 - 1; hour++)
            manager.CountDown(TimeSpan.FromHours(1));
        Assert.Equal(0, _dayEnds);
        world.Clock.UtcNow = new DateTime(2024, 3, 20, 0, 0, 0);
        manager.CountDown(TimeSpan.FromHours(1));
        // The tuples here and below hold day ends, season ends and state updates, in that order.
        Assert.Equal((0, 1, 2), (_dayEnds, _seasonEnds, _upToDate));
        Assert.True(SeasonsManager.IsSeasonAvailable);
        Assert.Equal(1, manager.SeasonData!.GlobalId);
    }

    [Fact]
    public void Time_away_is_taken_from_both_countdowns_when_the_game_comes_back()
    {
        var world = World(new DateTime(2024, 3, 21, 20, 0, 0)); // ten days and four hours left
        var manager = SeasonWorld.Manager();
        Engine.SetFocus(false);
        // No frame runs while the focus is away, so the time lost can only come from comparing
        // clock readings on return.
        world.Clock.Advance(TimeSpan.FromDays(3));
        Engine.SetFocus(true);
        Assert.Equal(new TimeSpan(7, 3, 59, 59), manager.TimeLeft);
        // Three days passed, but one return raises OnDayEnd once, and the state is not
        // recalculated while the season still has time left.
        Assert.Equal((1, 0, 1), (_dayEnds, _seasonEnds, _upToDate));
    }

    [Fact]
    public void A_season_with_no_time_left_waits_for_the_return_of_focus_to_end()
    {
        // This is the season's last second, so TimeLeft starts at zero and frames alone have
        // nothing to count down.
        var world = World(new DateTime(2024, 4, 30, 23, 59, 59));
        var manager = SeasonWorld.Manager();
        Assert.Equal(TimeSpan.Zero, manager.TimeLeft);
        Frames(10);
        Assert.Equal((0, 0, 1), (_dayEnds, _seasonEnds, _upToDate));

        Engine.SetFocus(false);
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Engine.SetFocus(true);
        // The missing minute ends both the day and the season, and the recalculation adds the
        // second update.
        Assert.Equal((1, 1, 2), (_dayEnds, _seasonEnds, _upToDate));
        Assert.False(SeasonsManager.IsSeasonAvailable); // after the last season
        Assert.Equal(SeasonsCalculator.AfterLastSeason, manager.TimeLeft);
        // After the last season the position stays on that season instead of moving past the list.
        Assert.Equal(1, manager.SeasonData!.GlobalId);
    }

    [Fact]
    public void A_calendar_that_cannot_be_read_counts_as_no_season_and_leaves_the_stored_season_alone()
    {
        World(new DateTime(2024, 3, 15), """[ { "Id": 0, "StartDate": "2024-03-01", "EndDate": "31/03/2024" } ]""");
        // The value 3 matches no season in the calendar, so it survives only if the manager leaves
        // the stored season untouched.
        ProgressCokies.SeasonsData.currentSeasonId = 3;
        var manager = SeasonWorld.Manager();
        Assert.True(SeasonsManager.IsUpToDate);
        Assert.False(SeasonsManager.IsSeasonAvailable);
        Assert.False(SeasonsManager.IsUpdateAvailable);
        Assert.Equal(1, _upToDate);
        // An unreadable calendar gives the same position and time left as an empty one.
        Assert.Equal(-1, manager.SeasonData!.GlobalId);
        Assert.Equal(SeasonsCalculator.AfterLastSeason, manager.TimeLeft);
        Assert.Equal(3, ProgressCokies.SeasonsData.currentSeasonId);
        // Sink is the test base's and not the world's, so the error is expected in the engine's
        // log, and only once.
        Assert.Equal(1, Sink.Count(LogLevel.Error, "[SeasonsManager]: the season calendar \"Config/SeasonConfig/CNFAllSeasonConfig\" could not be read"));
        manager.CountDown(TimeSpan.FromDays(1));
        Assert.Equal(0, _dayEnds);
    }

    [Fact]
    public void Before_the_first_season_the_state_is_known_and_the_stored_progress_keeps_its_defaults()
    {
        World(new DateTime(2024, 2, 1, 12, 0, 0));
        var manager = SeasonWorld.Manager();
        Assert.True(SeasonsManager.IsUpToDate);
        Assert.False(SeasonsManager.IsSeasonAvailable);
        Assert.Equal(-1, ProgressCokies.SeasonsData.currentSeasonId);
        Assert.Equal(new TimeSpan(28, 12, 0, 0), manager.TimeLeft);
        // Calling Init again raises OnUpToDate even though neither the clock nor the calendar has
        // changed.
        manager.Init();
        Assert.Equal(2, _upToDate);
    }

    [Fact]
    public void Start_up_waits_for_a_loaded_seasons_manager_only()
    {
        var startup = new Quillo.Game.Startup.ProgressStartupServices(Quillo.Game.QuilloGame.Current);
        World(new DateTime(2024, 3, 15), """[ { "Id": 0, "StartDate": "bad", "EndDate": "31/03/2024" } ]""");
        // With no manager created, start-up has nothing to wait for, so the seasons count as up to
        // date but not available.
        Assert.True(startup.SeasonsUpToDate);
        Assert.False(startup.IsSeasonAvailable);
        var broken = SeasonWorld.Manager();
        Assert.True(startup.SeasonsUpToDate);
        Assert.False(startup.IsSeasonAvailable);

        _world!.Write("Json/Calendar", SeasonWorld.TwoSeasons);
        // The calendar has already been loaded, so without unloading it Init would work from the
        // broken text again.
        Quillo.Shared.Config.ConfigAssets.Unload("Json/Calendar");
        // The same manager recovers: Init reads the calendar anew, and 15 March falls in the first
        // season.
        broken.Init();
        Assert.True(startup.SeasonsUpToDate);
        Assert.True(startup.IsSeasonAvailable);
    }
}
