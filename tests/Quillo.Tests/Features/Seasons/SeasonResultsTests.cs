/*
 * Exercises the SeasonResults arithmetic on plain data objects, with no game started. A task's
 * steps pair a threshold with the day's reputation once it is reached; ReputationGain returns what
 * that adds to xpToday and raises xpToday in the season object passed in. The remaining tests
 * cover a mission's best result, the day's combined figure and the average speed.
 */
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;

namespace Quillo.Tests.Features.Seasons;

/// <summary>How a season race's result counts towards the day: the mission's best, the day's figure and the reputation it earns.</summary>
public sealed class SeasonResultsTests
{
    /// <summary>
    /// Keeps the steps in the order given; the test passes them from easiest to hardest, so times
    /// fall while counts rise.
    /// </summary>
    private static SCRSeasonDayItemConfig.GlobalMissionTask Task(ETypeGlobalTask task, params (int value, int xp)[] steps)
    {
        var global = new SCRSeasonDayItemConfig.GlobalMissionTask { task = task };
        foreach (var (value, xp) in steps)
            global.taskValue.Add(new TaskValueAndReputation { value = value, addXp = xp });
        return global;
    }

    [Theory]
    // More is better: each threshold reached pays what it adds above the day's reputation so far.
    [InlineData(ETypeGlobalTask.KillEnemy, 7f, 0, 100, 100)]
    [InlineData(ETypeGlobalTask.KillEnemy, 7f, 50, 100, 50)]
    [InlineData(ETypeGlobalTask.KillEnemy, 2f, 0, 0, 0)]
    // Less is better: a total time of 130 reaches the 150 and 180 steps.
    [InlineData(ETypeGlobalTask.TimeAttack, 130f, 0, 100, 100)]
    [InlineData(ETypeGlobalTask.TimeAttack, 200f, 0, 0, 0)]
    // Lap elimination days earn no reputation.
    [InlineData(ETypeGlobalTask.EliminationLap, 1f, 0, 0, 0)]
    public void A_day_pays_the_reputation_of_the_best_step_reached_once(ETypeGlobalTask kind, float value, int before, int xpAfter, int gain)
    {
        // A value of 7 reaches steps 3 and 6 but not 10, so the day stands at 100; with 50 already
        // earned, the gain is 50.
        var steps = kind == ETypeGlobalTask.TimeAttack
            ? new[] { (180, 50), (150, 100), (120, 150) }
            : new[] { (3, 50), (6, 100), (10, 150) };
        var season = new ProgressCokies.SeasonProgress { xpToday = before };
        Assert.Equal(gain, SeasonResults.ReputationGain(Task(kind, steps), value, season));
        // The day's reputation does not drop: when no step is reached it stays as it was before.
        Assert.Equal(Math.Max(before, xpAfter), season.xpToday);
        // The same result again pays nothing, because the first call already raised xpToday to the
        // step reached.
        Assert.Equal(0, SeasonResults.ReputationGain(Task(kind, steps), value, season));
    }

    /// <summary>
    /// The higher figure wins for kills and lap elimination, the lower for a time attack: 50
    /// replaces a stored 60, but 70 does not.
    /// </summary>
    [Theory]
    [InlineData(ETypeGlobalTask.KillEnemy, 4f, 6f, 6f)]
    [InlineData(ETypeGlobalTask.KillEnemy, 4f, 2f, 4f)]
    [InlineData(ETypeGlobalTask.TimeAttack, 60f, 50f, 50f)]
    [InlineData(ETypeGlobalTask.TimeAttack, 60f, 70f, 60f)]
    [InlineData(ETypeGlobalTask.EliminationLap, 2f, 1f, 2f)]
    public void A_mission_keeps_its_best_result_of_the_day(ETypeGlobalTask task, float stored, float result, float kept)
    {
        var save = new ProgressCokies.SeasonLevelSave { levelPlayValue = stored };
        SeasonResults.StoreBest(save, task, result);
        Assert.Equal(kept, save.levelPlayValue);
    }

    [Fact]
    public void The_days_figure_adds_the_missions_up_and_averages_places()
    {
        var season = new ProgressCokies.SeasonProgress();
        season.GetMission(0).levelPlayValue = 2f;
        season.GetMission(1).levelPlayValue = 4f;
        season.GetMission(2).levelPlayValue = 9f;
        // 2 + 4 + 9 gives 15 for kills; the two kinds below divide that by the 3 missions and give
        // 5.
        Assert.Equal(15f, SeasonResults.DayValue(ETypeGlobalTask.KillEnemy, season, 3));
        Assert.Equal(5f, SeasonResults.DayValue(ETypeGlobalTask.FinishBestPosition, season, 3));
        Assert.Equal(5f, SeasonResults.DayValue(ETypeGlobalTask.TimeElimination, season, 3));
    }

    /// <summary>
    /// A race time of zero must give 0, where a plain division would give infinity. Results are
    /// compared to three decimals.
    /// </summary>
    [Theory]
    // 2 km in 100 s is 72 km/h.
    [InlineData(2000f, 100f, 72f)]
    [InlineData(2000f, 0f, 0f)]
    public void An_average_speed_day_measures_the_distance_covered_over_the_race_time(float metres, float seconds, float kmh) =>
        Assert.Equal(kmh, SeasonResults.AverageSpeed(metres, seconds), 3);
}
