using System.Globalization;
using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>One season's configuration: its previews, store products, leaderboard rewards and its days.</summary>
public class SCRSeasonConfig : ConfigAsset
{
    public int idSeason;
    public int seasonNumber;
    public string seasonName = string.Empty;
    public string configUrl = string.Empty;
    public SCRSeasonPreview? preview;
    public List<YesterdayReward> yesterdayPositionReward = new();
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string battlePassSku = string.Empty;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string battlePassSkuPremium = string.Empty;

    /// <summary>The season's days, used in a cycle so that a season may run longer than its list.</summary>
    public List<SCRSeasonDayItemConfig> seasonDays = new();

    public SeasonDateSpan timeSpan = new();

    /// <summary>Day <paramref name="day"/> of the season, counted round the list of days; none when it is empty.</summary>
    public SCRSeasonDayItemConfig? GetDay(int day)
    {
        var n = seasonDays.Count;
        if (n == 0)
            return null;
        var index = day % n;
        return seasonDays[index < 0 ? index + n : index];
    }

    /// <summary>The experience for place <paramref name="idPlace"/> of yesterday's leaderboard; 0 for a place without one.</summary>
    public int GetYesterdayXpReward(int idPlace)
    {
        foreach (var reward in yesterdayPositionReward)
        {
            if (reward.position == idPlace)
                return reward.xpReward;
        }
        return 0;
    }

    public sealed class YesterdayReward
    {
        public int position;
        public int xpReward;
    }

    /// <summary>Fixed start and finish date parts of a season, and which parts its text forms show.</summary>
    public sealed class SeasonDateSpan
    {
        public int dayStart;
        public int monthStart;
        public int yearStart;
        public int dayFinish;
        public int monthFinish;
        public int yearFinish;
        public bool isDay;
        public bool isMonth;
        public bool isYear;

        public string SeasonStartDate(string separator) => Text(separator, dayStart, monthStart, yearStart);

        public string SeasonEndDate(string separator) => Text(separator, dayFinish, monthFinish, yearFinish);

        public DateTime SeasonStartDate() => new(yearStart, monthStart, dayStart, 0, 0, 0);

        /// <summary>23:59:59 of the day before the finish day: the finish day itself is not part of the season.</summary>
        public DateTime SeasonEndDate() => new DateTime(yearFinish, monthFinish, dayFinish, 0, 0, 0).AddSeconds(-1);

        public TimeSpan TimeLeft() => (SeasonEndDate() - DateTime.Now).Duration();

        private string Text(string separator, int day, int month, int year)
        {
            var text = string.Empty;
            var first = true;
            if (isDay)
                Append(ref text, ref first, separator, day.ToString("00", CultureInfo.InvariantCulture));
            if (isMonth)
                Append(ref text, ref first, separator, month.ToString("00", CultureInfo.InvariantCulture));
            if (isYear)
                Append(ref text, ref first, separator, year.ToString("0000", CultureInfo.InvariantCulture));
            return text;
        }

        private static void Append(ref string text, ref bool first, string separator, string part)
        {
            text += first ? part : separator + part;
            first = false;
        }
    }
}
