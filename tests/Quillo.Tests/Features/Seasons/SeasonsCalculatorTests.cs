/*
 * Checks the season arithmetic without an engine or a manager. Each case passes a moment, a
 * required build, a calendar and the current build to SeasonsCalculator.Calculate and compares the
 * record it returns. Calendar and At turn the plain strings of the inline data into lists and
 * dates, and the last tests cover date parsing and the record's equality and text.
 */
using System.Globalization;
using Quillo.Features.Seasons.Calendar;

namespace Quillo.Tests.Features.Seasons;

public sealed class SeasonsCalculatorTests
{
    private static readonly List<SeasonData> March = new()
    {
        new() { Id = 0, StartDate = "01/03/2024", EndDate = "31/03/2024" },
        new() { Id = 1, StartDate = "01/04/2024", EndDate = "30/04/2024" },
    };

    /// <summary>
    /// Leaves 11 to 19 March with no season, to test the wait between two seasons.
    /// </summary>
    private static readonly List<SeasonData> Gap = new()
    {
        new() { Id = 0, StartDate = "01/03/2024", EndDate = "10/03/2024" },
        new() { Id = 1, StartDate = "20/03/2024", EndDate = "31/03/2024" },
    };

    /// <summary>
    /// Two entries share Id 3, so a season's position in the list and its Id cannot be mistaken for
    /// each other: position 1 has Id 3, with 3 before it and 7 after.
    /// </summary>
    private static readonly List<SeasonData> Shared = new()
    {
        new() { Id = 3, StartDate = "01/01/2025", EndDate = "31/01/2025" },
        new() { Id = 3, StartDate = "01/02/2025", EndDate = "28/02/2025" },
        new() { Id = 7, StartDate = "01/03/2025", EndDate = "31/03/2025" },
    };

    /// <summary>
    /// Attribute arguments cannot hold lists, so cases name their calendar; a name not listed, such
    /// as "empty", gives an empty one.
    /// </summary>
    private static List<SeasonData> Calendar(string name) => name switch
    {
        "march" => March,
        "gap" => Gap,
        "shared" => Shared,
        _ => new List<SeasonData>(),
    };

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Global numbers are list positions, and their neighbours are plain minus and plus one, even
    /// outside the list. Local numbers are Ids, with -1 where there is none, and before the first
    /// season all three are -1. While waiting, start and end describe the coming season. Time left
    /// runs to the last second of the end date: 14 February 06:30:00 to 28 February 23:59:59 is
    /// 14.17:29:59.
    /// </summary>
    [Theory]
    // calendar, moment, running, global, prev, next, local, local prev, local next, start, end, time left
    [InlineData("march", "2024-03-31 23:59:59", true, 0, -1, 1, 0, -1, 1, "2024-03-01 00:00:00", "2024-03-31 23:59:59", "00:00:00")]
    [InlineData("march", "2024-04-01 00:00:00", true, 1, 0, 2, 1, 0, -1, "2024-04-01 00:00:00", "2024-04-30 23:59:59", "29.23:59:59")]
    [InlineData("march", "2024-03-01 00:00:00", true, 0, -1, 1, 0, -1, 1, "2024-03-01 00:00:00", "2024-03-31 23:59:59", "30.23:59:59")]
    [InlineData("march", "2024-02-15 12:00:00", false, -1, -2, 0, -1, -1, -1, "2024-03-01 00:00:00", "2024-03-31 23:59:59", "14.12:00:00")]
    [InlineData("march", "2024-05-01 00:00:00", false, 1, 0, 2, 1, 0, -1, "0001-01-01 00:00:00", "0001-01-01 00:00:00", "365.00:00:00")]
    [InlineData("gap", "2024-03-15 00:00:00", false, 0, -1, 1, 0, -1, 1, "2024-03-20 00:00:00", "2024-03-31 23:59:59", "5.00:00:00")]
    [InlineData("gap", "2024-03-10 23:59:59", true, 0, -1, 1, 0, -1, 1, "2024-03-01 00:00:00", "2024-03-10 23:59:59", "00:00:00")]
    [InlineData("shared", "2025-02-14 06:30:00", true, 1, 0, 2, 3, 3, 7, "2025-02-01 00:00:00", "2025-02-28 23:59:59", "14.17:29:59")]
    [InlineData("shared", "2025-03-31 23:59:59", true, 2, 1, 3, 7, 3, -1, "2025-03-01 00:00:00", "2025-03-31 23:59:59", "00:00:00")]
    [InlineData("empty", "2024-03-15 00:00:00", false, -1, -2, 0, -1, -1, -1, "0001-01-01 00:00:00", "0001-01-01 00:00:00", "365.00:00:00")]
    public void The_season_state_follows_the_calendar_across_its_boundaries(string calendar, string moment, bool running,
        int global, int prev, int next, int local, int localPrev, int localNext, string start, string end, string left)
    {
        // Required build 0 against build 1 keeps the update flag false, so these cases vary by
        // calendar and moment only.
        var result = SeasonsCalculator.Calculate(At(moment), 0, Calendar(calendar), 1);
        Assert.Equal(
            new SeasonsCalculatorResult(At(moment), running, false, At(start), At(end),
                TimeSpan.Parse(left, CultureInfo.InvariantCulture), global, prev, next, local, localPrev, localNext),
            result);
    }

    /// <summary>
    /// The comparison is strict: required 5 with build 4 asks for an update, 5 with 5 does not.
    /// </summary>
    [Theory]
    [InlineData("2024-03-15 00:00:00", 0, -1, true)]
    [InlineData("2024-03-15 00:00:00", 0, 0, false)]
    [InlineData("2024-02-01 00:00:00", 5, 4, true)]
    [InlineData("2024-02-01 00:00:00", 5, 5, false)]
    [InlineData("2024-06-01 00:00:00", 0, -1, false)] // after the last season no update is asked for
    public void An_update_is_asked_for_only_while_the_build_is_older_than_required(string moment, int required, int code, bool update) =>
        Assert.Equal(update, SeasonsCalculator.Calculate(At(moment), required, March, code).IsUpdateAvailable);

    [Fact]
    public void A_calendar_date_in_another_layout_is_an_error_for_the_calculator_only()
    {
        var broken = new List<SeasonData> { new() { Id = 0, StartDate = "2024-03-01", EndDate = "31/03/2024" } };
        // The calculator throws on a date that is not day/month/year, while the helper below falls
        // back to DateTime.MinValue.
        Assert.Throws<FormatException>(() => SeasonsCalculator.Calculate(At("2024-03-15 00:00:00"), 0, broken, 1));
        Assert.Equal(DateTime.MinValue, SeasonsHelper.ParseSeasonDate("2024-03-01", false));
        // The end-of-day shift is applied even to the fallback: one day less one second after
        // MinValue is 0001-01-01 23:59:59. Single-digit days and months count as another layout.
        Assert.Equal(DateTime.MinValue.AddDays(1).AddSeconds(-1), SeasonsHelper.ParseSeasonDate("1/3/2024", true));
        Assert.Equal(At("2024-02-29 23:59:59"), SeasonsHelper.ParseSeasonDate("29/02/2024", true));
    }

    [Fact]
    public void Season_states_compare_and_print_by_their_fields()
    {
        var a = SeasonsCalculator.Calculate(At("2024-03-20 00:00:00"), 0, March, 1);
        var b = SeasonsCalculator.Calculate(At("2024-03-20 00:00:00"), 0, March, 1);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // LocalIdNext is 1 on this date, so changing that one field must break equality.
        Assert.NotEqual(a, a with { LocalIdNext = -1 });
        Assert.StartsWith("SeasonsCalculatorResult { TargetDate = ", a.ToString());
        // The property's unusual capitals are part of the printed text, so renaming it changes
        // this output.
        Assert.Contains("GlobalIdPRev = -1", a.ToString());
        Assert.Equal(new SeasonData { Id = 1, StartDate = "01/04/2024", EndDate = "30/04/2024" }, March[1]);
        // The number counts from one. A running season at position 0 gives 1, and the wait before
        // the first season, at position -1, also gives 1, the number of the season to come.
        Assert.Equal(1, a.SeasonNumber);
        Assert.Equal(1, SeasonsCalculator.Calculate(At("2024-02-20 00:00:00"), 0, March, 1).SeasonNumber);
    }
}
