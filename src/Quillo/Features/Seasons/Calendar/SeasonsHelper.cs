using System.Globalization;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Calendar;

/// <summary>
/// The season calendar parsed once and kept, to map a season's global id (its place in the calendar) to its
/// local id (the index of its configuration). A calendar date that cannot be read counts as the minimum date-time.
/// </summary>
public static class SeasonsHelper
{
    /// <summary>One calendar entry parsed: the local id, 00:00:00 of the first day, 23:59:59 of the last.</summary>
    public sealed record SeasonInfo(int Id, DateTime StartDate, DateTime EndDate);

    /// <summary>Raised for a global id outside the calendar.</summary>
    public sealed class SeasonsHelperException : Exception
    {
        public SeasonsHelperException(string message) : base(message) { }
    }

    // The calendar is data shipped with the game, read once by each game; only a replaced resource store makes it
    // read again.
    private sealed class Held
    {
        public List<SeasonInfo>? Seasons;
        public int Generation = -1;
    }

    /// <summary>The parsed calendar of <paramref name="game"/>, in calendar order.</summary>
    public static IReadOnlyList<SeasonInfo> SeasonsOf(Quillo.Game.QuilloGame game) => Loaded(game);

    /// <summary>Makes sure <paramref name="game"/>'s calendar has been read.</summary>
    public static void Init(Quillo.Game.QuilloGame game) => Loaded(game);

    /// <summary>Reads the calendar of <paramref name="game"/> again, replacing what was kept.</summary>
    public static void LoadSeasonsData(Quillo.Game.QuilloGame game)
    {
        var kept = game.State<Held>();
        kept.Generation = ConfigAssets.CurrentGeneration;
        var list = new List<SeasonInfo>();
        foreach (var entry in SeasonsCalculator.LoadSeasonsData(game))
            list.Add(new SeasonInfo(entry.Id, ParseSeasonDate(entry.StartDate, false), ParseSeasonDate(entry.EndDate, true)));
        kept.Seasons = list;
    }

    /// <summary>The local id of the calendar's season <paramref name="globalId"/> in <paramref name="game"/>.</summary>
    public static int GetLocalId(Quillo.Game.QuilloGame game, int globalId) => Loaded(game, globalId)[globalId].Id;

    public static int GetSeasonInfo(Quillo.Game.QuilloGame game, int globalId) => GetLocalId(game, globalId);

    /// <summary>The local id of the stored current season of <paramref name="game"/>.</summary>
    public static int GetCurrentLocalId(Quillo.Game.QuilloGame game) => GetLocalId(game, game.Progress.SeasonsData.currentSeasonId);

    public static void CheckSeasonGlobalId(Quillo.Game.QuilloGame game, int globalId) => Loaded(game, globalId);

    // The calendar, once it is known to hold the season of the given global id.
    private static List<SeasonInfo> Loaded(Quillo.Game.QuilloGame game, int globalId)
    {
        var seasons = Loaded(game);
        if (globalId < 0 || globalId >= seasons.Count)
            throw new SeasonsHelperException("Can not find local season id for season #" + (globalId + 1).ToString(CultureInfo.InvariantCulture) + "!");
        return seasons;
    }

    /// <summary>As the calculator's, except that a text of another layout gives the minimum date-time.</summary>
    public static DateTime ParseSeasonDate(string? date, bool useLastDayCorrection)
    {
        var day = DateTime.TryParseExact(date, SeasonsCalculator.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : DateTime.MinValue;
        return useLastDayCorrection ? day.AddDays(1).AddSeconds(-1) : day;
    }

    private static List<SeasonInfo> Loaded(Quillo.Game.QuilloGame game)
    {
        var kept = game.State<Held>();
        if (kept.Seasons is null || kept.Generation != ConfigAssets.CurrentGeneration)
            LoadSeasonsData(game);
        return kept.Seasons!;
    }
}
