using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Json;
using Quillo.Game.Startup;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Calendar;

/// <summary>
/// Works out which season runs at a moment (or which comes next) from the season calendar. The calendar is read
/// afresh on every call; calls happen only when the season state is recomputed, never per frame.
/// </summary>
public static class SeasonsCalculator
{
    public const string DayFormat = "dd/MM/yyyy";
    public const string MomentFormat = "dd/MM/yyyy HH:mm:ss";

    /// <summary>How long the state after the last season waits before it is computed again.</summary>
    public static readonly TimeSpan AfterLastSeason = TimeSpan.FromDays(365);

    /// <summary>The state at the moment written as "dd/MM/yyyy HH:mm:ss"; any other text means now (UTC); against <paramref name="game"/>'s calendar.</summary>
    public static SeasonsCalculatorResult Calculate(Quillo.Game.QuilloGame game, string? date, int version)
    {
        var moment = DateTime.TryParseExact(date, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : SeasonClock.UtcNow;
        return Calculate(game, moment, version);
    }

    /// <summary>The state at <paramref name="date"/> against <paramref name="game"/>'s calendar; <paramref name="version"/> is the lowest code version the caller needs.</summary>
    public static SeasonsCalculatorResult Calculate(Quillo.Game.QuilloGame game, DateTime date, int version) =>
        Calculate(date, version, LoadSeasonsData(game), Helper.GetCodeVersion(AppInfo.BundleID));

    /// <summary>The state at <paramref name="date"/> against <paramref name="calendar"/>, for a build of <paramref name="codeVersion"/>.</summary>
    public static SeasonsCalculatorResult Calculate(DateTime date, int version, IReadOnlyList<SeasonData> calendar, int codeVersion)
    {
        var n = calendar.Count;
        var update = codeVersion < version;
        for (var i = 0; i < n; i++)
        {
            switch (CheckDate(date, calendar[i], out var start, out var end))
            {
                case DateState.Inside:
                    return new SeasonsCalculatorResult(date, true, update, start, end, end - date,
                        i, i - 1, i + 1, calendar[i].Id, LocalId(calendar, i - 1), LocalId(calendar, i + 1));
                case DateState.Before:
                    // Before the first season no season has begun, so even the coming one has no local id here.
                    return i == 0
                        ? new SeasonsCalculatorResult(date, false, update, start, end, start - date, -1, -2, 0, -1, -1, -1)
                        : new SeasonsCalculatorResult(date, false, update, start, end, start - date,
                            i - 1, i - 2, i, calendar[i - 1].Id, LocalId(calendar, i - 2), calendar[i].Id);
            }
        }
        return new SeasonsCalculatorResult(date, false, false, DateTime.MinValue, DateTime.MinValue, AfterLastSeason,
            n - 1, n - 2, n, LocalId(calendar, n - 1), LocalId(calendar, n - 2), -1);
    }

    /// <summary>The calendar entries in their order; fails when the calendar is missing or not a list of entries.</summary>
    public static List<SeasonData> LoadSeasonsData(Quillo.Game.QuilloGame game) => ReadCalendar(SCRAllSeasonConfig.Of(game));

    internal static List<SeasonData> ReadCalendar(SCRAllSeasonConfig? config)
    {
        if (config is null)
            throw new InvalidOperationException("The season calendar cannot be read: \"" + SCRAllSeasonConfig.ResourcePath + "\" is missing.");
        var text = config.Json ?? throw new InvalidOperationException(
            "The season calendar cannot be read: its text \"" + config._json + "\" is missing.");
        var list = GameJson.Read<List<SeasonData>>(text)
            ?? throw new InvalidOperationException("The season calendar \"" + config._json + "\" holds no list.");
        foreach (var entry in list)
        {
            if (entry is null)
                throw new InvalidOperationException("The season calendar \"" + config._json + "\" holds an empty entry.");
        }
        return list;
    }

    public static DateState CheckDate(DateTime date, SeasonData data, out DateTime startDate, out DateTime endDate)
    {
        startDate = ParseSeasonDate(data.StartDate, false);
        endDate = ParseSeasonDate(data.EndDate, true);
        if (date < startDate)
            return DateState.Before;
        return date <= endDate ? DateState.Inside : DateState.After;
    }

    /// <summary>
    /// 00:00:00 of the day written "dd/MM/yyyy", or with <paramref name="useLastDayCorrection"/> its 23:59:59;
    /// a text of another layout is a format error.
    /// </summary>
    public static DateTime ParseSeasonDate(string? date, bool useLastDayCorrection)
    {
        var day = DateTime.ParseExact(date ?? string.Empty, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);
        return useLastDayCorrection ? day.AddDays(1).AddSeconds(-1) : day;
    }

    private static int LocalId(IReadOnlyList<SeasonData> calendar, int index) =>
        index >= 0 && index < calendar.Count ? calendar[index].Id : -1;
}
