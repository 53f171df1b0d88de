/*
 * Checks the season day's board: how rivals are created and advance with the clock, how their day
 * is completed afterwards, and how totals become places, points text, XP and rewards. Day builds
 * the small configuration most tests use, with three missions and two XP steps. Advance creates
 * the rivals on its first call for a save and later updates those whose time has come; Complete
 * finishes the roster kept in previousResult. Whether a high or a low total is better depends on
 * the task, and nearly every rule here is tried in both directions. The clock and the seed are
 * passed in, so results repeat.
 */
using Quillo.Features.Seasons.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Tests.Features.Tournaments;

public sealed class SeasonLeaderboardTests : IDisposable
{
    private readonly TournamentRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A season day of <paramref name="missions"/> missions for <paramref name="task"/>, each rival result in [min, max].</summary>
    private static SCRSeasonDayItemConfig Day(ETypeGlobalTask task, int missions = 3, float min = 2f, float max = 6f, int start = 0)
    {
        var day = new SCRSeasonDayItemConfig();
        day.globalTask.task = task;
        // What a race not yet run counts for in a total. It matters on days against the clock,
        // where zero would look like a perfect time.
        day.globalTask.defaultStartSaveValue = start;
        for (var i = 0; i < missions; i++)
            day.missionItems.Add(new SCRSeasonDayItemConfig.SeasonMissionItem { minEnemyValue = min, maxEnemyValue = max });
        // Steps from the easiest to the hardest, as the shipped days list them.
        var steps = SeasonLeaderboard.LowerIsBetter(task) ? new[] { (10, 10), (5, 30) } : new[] { (5, 10), (10, 30) };
        // Counting up, a total of 5 earns 10 XP and 10 earns 30; where lower is better, 10 earns
        // 10 XP and 5 earns 30.
        foreach (var (value, xp) in steps)
            day.globalTask.taskValue.Add(new TaskValueAndReputation { value = value, addXp = xp });
        return day;
    }

    /// <summary>
    /// Names follow the argument order, so R0 is the first total given wherever ranking puts it. No
    /// races are set; a test that needs them fills in race itself.
    /// </summary>
    private static List<ProgressCokies.PlayerEnemy> Rivals(params float[] totals) =>
        totals.Select((total, i) => new ProgressCokies.PlayerEnemy { id = i, name = "R" + i, total = total }).ToList();

    /// <summary>
    /// Ranks the rivals with a player called Me and keeps only names and places, in board order.
    /// The arguments give the player's total first and the rivals' after it.
    /// </summary>
    private static List<(string name, int place)> Places(ETypeGlobalTask task, bool yesterday, float player, params float[] rivals) =>
        SeasonLeaderboard.Rank(Day(task), Rivals(rivals), ("Me", 0, player, 0, 0), place => place == 1 ? 100 : 0, yesterday)
            .Select(row => (row.Name, row.Place)).ToList();

    /// <summary>
    /// Places here run on without a gap after a tie: totals 9, 4, 4, 1 stand 1, 2, 2, 3. The daily
    /// tournament's board would give the last one 4.
    /// </summary>
    [Fact]
    public void Boards_rank_by_the_task_and_share_places_as_each_day_says()
    {
        // Kills: most first; the player stands after a rival of an equal total, in the same place.
        Assert.Equal(new[] { ("R1", 1), ("R0", 2), ("Me", 2), ("R2", 3) }, Places(ETypeGlobalTask.KillEnemy, false, 4f, 4f, 9f, 1f));
        // Times: least first.
        Assert.Equal(new[] { ("R1", 1), ("Me", 2), ("R0", 3) }, Places(ETypeGlobalTask.TimeAttack, false, 50f, 70f, 30f));
        // Today totals 0.004 apart share a place; yesterday they do not.
        Assert.Equal(new[] { 1, 1 }, Places(ETypeGlobalTask.FinishBestPosition, false, 2.004f, 2f).Select(r => r.place));
        // The same totals as above, with only the yesterday flag changed: 2 now beats 2.004, so
        // the rival stands first and the player second.
        Assert.Equal(new[] { 1, 2 }, Places(ETypeGlobalTask.FinishBestPosition, true, 2.004f, 2f).Select(r => r.place));
        // Nobody has scored: everyone is first, not place 0.
        Assert.All(Places(ETypeGlobalTask.KillEnemy, false, 0f, 0f, 0f), row => Assert.Equal(1, row.place));
    }

    [Theory]
    [InlineData(ETypeGlobalTask.AverageSpeed)]
    [InlineData(ETypeGlobalTask.CollectRam)]
    [InlineData(ETypeGlobalTask.CollectRing)]
    public void On_a_day_of_rings_rams_or_speed_rivals_who_raced_score_and_only_who_raced_earns_a_place_reward(ETypeGlobalTask task)
    {
        // Each race adds a result between 40 and 110, so two races total between 80 and 220, and
        // no race gives exactly 0.
        var day = Day(task, min: 40f, max: 110f);
        var random = new Quillo.Engine.Mathematics.SeededRandom(3);
        Assert.InRange(SeasonLeaderboard.Total(day, 2, random), 80f, 220f);
        Assert.Equal(0f, SeasonLeaderboard.Total(day, 0, random));

        var rivals = Rivals(150f, 0f);
        // Only R0 has raced. R1 and the player tie on 0 in second place, and although the reward
        // function offers 100 for any place, both get 0.
        rivals[0].race = 2;
        var rows = SeasonLeaderboard.Rank(day, rivals, ("Me", 0, 0f, 0, 0), place => 100, false);
        Assert.Equal(new[] { ("R0", 1, 100), ("R1", 2, 0), ("Me", 2, 0) }, rows.Select(r => (r.Name, r.Place, r.PlaceReward)));
    }

    /// <summary>
    /// Average places keep one decimal even when whole, and counts have none. The dash depends on
    /// the task as well as on the races: wrecks with no race run still read 0.
    /// </summary>
    [Theory]
    [InlineData(ETypeGlobalTask.FinishBestPosition, 3.5f, 1, "3.5")]
    [InlineData(ETypeGlobalTask.FinishBestPosition, 6f, 0, "6.0")]
    [InlineData(ETypeGlobalTask.TimeElimination, 2f, 2, "2.0")]
    [InlineData(ETypeGlobalTask.KillEnemy, 12f, 3, "12")]
    [InlineData(ETypeGlobalTask.KillEnemy, 0f, 0, "0")]
    [InlineData(ETypeGlobalTask.CollectRing, 0f, 1, "0")]
    // Before a first race a day against the clock has no time of its own: three start values of 999 s.
    [InlineData(ETypeGlobalTask.TimeAttack, 2997f, 0, "-")]
    public void The_points_column_reads_as_the_task_counts(ETypeGlobalTask task, float total, int races, string shown)
    {
        // The second check leaves the race count out, and that must not be taken as no race run,
        // or the time would read as a dash.
        Assert.Equal(shown, SeasonLeaderboard.Points(task, total, races));
        // A time day shows a time, not a count of seconds.
        Assert.Equal(Quillo.Shared.Core.Helpers.Convertors.TimeToString(75f), SeasonLeaderboard.Points(ETypeGlobalTask.TimeAttack, 75f));
    }

    /// <summary>
    /// A wreck total of 7 passes the step at 5 but not the one at 10, so it earns 10 XP. A time of
    /// 7 is within 10 but not within 5 and also earns 10, while a time of 12 misses both steps.
    /// </summary>
    [Theory]
    [InlineData(ETypeGlobalTask.KillEnemy, 4f, 0)]
    [InlineData(ETypeGlobalTask.KillEnemy, 7f, 10)]
    [InlineData(ETypeGlobalTask.KillEnemy, 12f, 30)]
    [InlineData(ETypeGlobalTask.TimeAttack, 4f, 30)]
    [InlineData(ETypeGlobalTask.TimeAttack, 7f, 10)]
    [InlineData(ETypeGlobalTask.TimeAttack, 12f, 0)]
    [InlineData(ETypeGlobalTask.AverageSpeed, 12f, 30)]
    [InlineData(ETypeGlobalTask.CollectRam, 7f, 10)]
    [InlineData(ETypeGlobalTask.EliminationLap, 12f, 0)]
    public void Task_xp_is_the_best_step_a_total_reaches(ETypeGlobalTask task, float total, int xp) =>
        Assert.Equal(xp, SeasonLeaderboard.TaskXp(Day(task).globalTask, total));

    /// <summary>Today's rivals as a fresh save makes them at <paramref name="now"/> with 50 rivals.</summary>
    private static List<ProgressCokies.PlayerEnemy> FirstLook(SCRSeasonDayItemConfig day, DateTime now, int seed = 7)
    {
        // An empty save makes Advance create the roster, so every call shows a first visit at that
        // hour.
        var seasons = new ProgressCokies.SeasonSaves();
        SeasonLeaderboard.Advance(seasons, day, 50, seed, now);
        Assert.True(seasons.initializationUsers);
        return seasons.CurrentSeason.enemySeason;
    }

    [Fact]
    public void A_first_look_in_the_morning_leaves_nine_to_eleven_rivals_idle_and_is_the_same_for_the_same_save()
    {
        var day = Day(ETypeGlobalTask.KillEnemy);
        var morning = new DateTime(2024, 6, 6, 9, 30, 0);
        var rivals = FirstLook(day, morning);
        Assert.Equal(50, rivals.Count);
        // About a fifth of the 50 rivals have not raced by 9:30. The range follows from how races
        // are spread over the day, so a change to that timing moves it.
        Assert.InRange(rivals.Count(r => r.race == 0), 9, 11);
        Assert.All(rivals, r => Assert.InRange(r.race, 0, 3));
        Assert.All(rivals, r => Assert.Equal(MathF.Floor(r.total), r.total));
        Assert.All(rivals.Where(r => r.race == 0), r => Assert.Equal(0f, r.total));
        // The wait before a rival's next update is 20 to 39 minutes; the ten-minute check in the
        // next test relies on nobody being due sooner.
        Assert.All(rivals, r => Assert.InRange(r.nextUpdateInfo, morning.AddMinutes(20), morning.AddMinutes(39)));
        Assert.Equal(50, rivals.Select(r => r.name).Distinct().Count());

        var again = FirstLook(day, morning);
        // Same seed and same time must give the same names, races and totals in the same order, or
        // the board would change whenever a save was made afresh.
        Assert.Equal(rivals.Select(r => (r.name, r.race, r.total)), again.Select(r => (r.name, r.race, r.total)));
        Assert.NotEqual(rivals.Select(r => r.name), FirstLook(day, morning, seed: 8).Select(r => r.name));
        // Late in the evening nearly everyone has raced.
        Assert.InRange(FirstLook(day, new DateTime(2024, 6, 6, 21, 0, 0)).Count(r => r.race == 0), 0, 3);
    }

    [Fact]
    public void Rivals_advance_only_when_their_time_comes_and_never_worsen_once_every_race_is_run()
    {
        var day = Day(ETypeGlobalTask.KillEnemy);
        var seasons = new ProgressCokies.SeasonSaves();
        var start = new DateTime(2024, 6, 6, 21, 0, 0);
        SeasonLeaderboard.Advance(seasons, day, 12, 3, start);
        // This is the live list, and Advance changes its rivals in place. The values are therefore
        // copied into tuples before each later call; keeping the list alone would compare it with
        // itself.
        var rivals = seasons.CurrentSeason.enemySeason;
        var before = rivals.Select(r => (r.race, r.total, r.nextUpdateInfo)).ToList();

        // Ten minutes on, nobody is due.
        SeasonLeaderboard.Advance(seasons, day, 12, 3, start.AddMinutes(10));
        Assert.Equal(before, rivals.Select(r => (r.race, r.total, r.nextUpdateInfo)));

        // Hours on, rivals race on; those that ran every race only ever improve.
        for (var hour = 1; hour <= 6; hour++)
        {
            var last = rivals.Select(r => (r.race, r.total)).ToList();
            SeasonLeaderboard.Advance(seasons, day, 12, 3, start.AddHours(hour));
            for (var i = 0; i < rivals.Count; i++)
            {
                Assert.True(rivals[i].race >= last[i].race);
                // Only rivals who had already run all three races are held to this; the next test
                // covers totals while races remain.
                if (last[i].race == 3)
                    Assert.True(rivals[i].total >= last[i].total);
                // The stored reward must follow the total on every update, because the board shows
                // it as the rival's reputation.
                Assert.Equal(SeasonLeaderboard.TaskXp(day.globalTask, rivals[i].total), rivals[i].reward);
            }
        }
        // Without a rival who finished every race, the check on finished rivals above would never
        // have run.
        Assert.Contains(rivals, r => r.race == 3);
    }

    [Theory]
    // A day of wrecks counts up; a day against the clock counts each race not yet run as its start value and is
    // better lower, so a rival's time falls as it races on and must never rise again.
    [InlineData(ETypeGlobalTask.KillEnemy, 0)]
    [InlineData(ETypeGlobalTask.TimeAttack, 999)]
    public void A_rivals_total_never_gets_worse_as_the_day_goes_on(ETypeGlobalTask task, int start)
    {
        // With three races at a start value of 999 a rival begins at 2997; one race of 100 s
        // brings that to 2098. The range of 60 to 200 stays well below 999, so each race run
        // lowers the total.
        var day = Day(task, min: 60f, max: 200f, start: start);
        var seasons = new ProgressCokies.SeasonSaves();
        var morning = new DateTime(2024, 6, 6, 8, 0, 0);
        SeasonLeaderboard.Advance(seasons, day, 12, 5, morning);
        var rivals = seasons.CurrentSeason.enemySeason;
        // Steps of 20 minutes from 8:00 to 22:00, as short as the shortest wait, so that worsening
        // between two updates is caught near the moment it happens.
        for (var minutes = 20; minutes <= 14 * 60; minutes += 20)
        {
            var last = rivals.Select(r => r.total).ToList();
            SeasonLeaderboard.Advance(seasons, day, 12, 5, morning.AddMinutes(minutes));
            for (var i = 0; i < rivals.Count; i++)
                Assert.False(SeasonLeaderboard.Better(task, last[i], rivals[i].total),
                    $"{rivals[i].name} went from {last[i]} to {rivals[i].total} after {minutes} minutes, {rivals[i].race} races");
        }
    }

    [Fact]
    public void Yesterdays_rivals_finish_their_day_after_a_normal_change_and_are_new_after_skipped_days()
    {
        var day = Day(ETypeGlobalTask.KillEnemy);
        var seasons = new ProgressCokies.SeasonSaves();
        var season = seasons.CurrentSeason;
        SeasonLeaderboard.Advance(seasons, day, 12, 5, new DateTime(2024, 6, 6, 9, 0, 0));
        // Tells Complete that the day just ended was the one played, so it carries on from the
        // saved rivals; the second half of the test sets it to false.
        season.playToday = true;
        // New objects are made so that finishing yesterday's roster leaves today's rivals
        // untouched.
        season.previousResult.enemySeason.AddRange(season.enemySeason.Select(r => new ProgressCokies.PlayerEnemy
            { id = r.id, name = r.name, idIcon = r.idIcon, race = r.race, total = r.total }));
        var before = season.previousResult.enemySeason.Select(r => (r.name, r.race, r.total)).ToList();
        SeasonLeaderboard.Complete(seasons, day, 12, 5);
        var after = season.previousResult.enemySeason;
        for (var i = 0; i < after.Count; i++)
        {
            Assert.Equal(before[i].name, after[i].name);
            Assert.True(after[i].race >= before[i].race);
            Assert.True(after[i].total >= before[i].total);
        }

        // Skipped days: a blank roster is named afresh, with at most one rival idle and the rest at two races or more.
        var skipped = new ProgressCokies.SeasonSaves();
        skipped.CurrentSeason.playToday = false;
        // Twelve blank entries, matching the rival count given to Complete, which has to name them
        // and give them results.
        for (var i = 0; i < 12; i++)
            skipped.CurrentSeason.previousResult.enemySeason.Add(new ProgressCokies.PlayerEnemy());
        SeasonLeaderboard.Complete(skipped, day, 12, 5);
        var fresh = skipped.CurrentSeason.previousResult.enemySeason;
        Assert.All(fresh, r => Assert.False(string.IsNullOrEmpty(r.name)));
        Assert.InRange(fresh.Count(r => r.race == 0), 0, 1);
        Assert.All(fresh.Where(r => r.race != 0), r => Assert.InRange(r.race, 2, 3));
    }

    [Fact]
    public void A_lower_is_better_rival_keeps_a_better_earlier_result_at_the_end_of_its_day()
    {
        var day = Day(ETypeGlobalTask.TimeAttack, min: 50f, max: 60f);
        var random = new Quillo.Engine.Mathematics.SeededRandom(1);
        // Three new races would total 150 to 180, so the earlier 10 is better and is kept.
        Assert.Equal(10f, SeasonLeaderboard.YesterdayTotal(day, 3, 10f, random));
        // An earlier total of 0 means no result yet. Taken as a time it would beat everything, so
        // the new races replace it.
        Assert.InRange(SeasonLeaderboard.YesterdayTotal(day, 3, 0f, random), 150f, 180f);
        // Where higher is better, three races of at most 1 each cannot pass 9, so the earlier
        // total stays.
        Assert.Equal(9f, SeasonLeaderboard.YesterdayTotal(Day(ETypeGlobalTask.KillEnemy, min: 0f, max: 1f), 3, 9f, random));
    }

    /// <summary>
    /// The y given is the row's lower edge, so -500 is a row from 440 to 500. Top puts 440 at the
    /// view's start, bottom gives 500 - 300 = 200, and middle gives 470 - 150 = 320. Results are
    /// held between 0 and 900: -1180 at the top would be 1120 and stops at 900, and -120 at the
    /// bottom would be -180 and stops at 0.
    /// </summary>
    [Theory]
    // A list of 1200 seen through 300 (900 beyond the view), rows of 60: element y, where, the content position.
    [InlineData(-1180f, ElementPosition.top, 900f)]
    [InlineData(-500f, ElementPosition.top, 440f)]
    [InlineData(-500f, ElementPosition.middle, 320f)]
    [InlineData(-500f, ElementPosition.bottom, 200f)]
    [InlineData(-1100f, ElementPosition.bottom, 800f)]
    [InlineData(-120f, ElementPosition.bottom, 0f)]
    [InlineData(-120f, ElementPosition.middle, 0f)]
    [InlineData(-500f, ElementPosition.none, 0f)]
    public void The_scroll_puts_a_row_where_asked_but_never_past_either_end(float y, ElementPosition where, float target) =>
        Assert.Equal(target, GUILeaderboardScroll.Target(y, 60f, 300f, 900f, where));
}
