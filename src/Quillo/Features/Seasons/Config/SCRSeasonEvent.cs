using System.Globalization;
using System.Text.Json.Serialization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Json;
using Quillo.Shared.Track;

namespace Quillo.Features.Seasons.Config;

/// <summary>
/// One season event: its days (each a list of stage races), who may drive in it, its dates and its place rewards.
/// Dates are UTC: either one configured date triple or a list of occurrences read from a text.
/// </summary>
public class SCRSeasonEvent : ConfigAsset
{
    public const string DayFormat = "dd/MM/yyyy";

    /// <summary>One occurrence of the event: listed from the show date, running from the start, over at the end.</summary>
    public readonly record struct EventDates(DateTime ShowDate, DateTime StartDate, DateTime EndDate);

    /// <summary>One occurrence as written in the dates text, each day "dd/MM/yyyy".</summary>
    public sealed record EventDatesString
    {
        public string ShowDate = string.Empty;
        public string StartDate = string.Empty;
        public string EndDate = string.Empty;
    }

    /// <summary>The single date triple of an event whose dates are not replaced by a text.</summary>
    public sealed class PeriodEvent
    {
        public RaceDateTime showDay = new();
        public RaceDateTime startDay = new();
        public RaceDateTime endDay = new();
    }

    /// <summary>Tokens for a race finished in place 1, 2 or 3 (the keys are the places).</summary>
    public sealed class PlaceReward : Dictionary<int, int>
    {
    }

    public List<SCRSuperLevel> _superLevels = new();
    public int _needPlayLevel;
    public int _id;
    public string _localizationKeyNameEvent = string.Empty;

    /// <summary>Object template keys of the event's card, its detail preview and its border.</summary>
    public string _previewEvent = string.Empty;
    public string _previewEventFromInfo = string.Empty;
    public string _previewEventBorder = string.Empty;

    public bool _needFirstInList;

    /// <summary>Event days open one per calendar day after the start.</summary>
    public bool openNextLevelAfterDay;

    /// <summary>Completing an event day opens the following one.</summary>
    public bool openNextLevelAfterCompletePreviousLevel;

    /// <summary>Cars the player does not own may be driven here with temporary access.</summary>
    public bool _canUseClosedCar;

    public SCRChapterItemConfig.ETypePlayCar carType;
    public ITypePlayCar? playCarType;

    /// <summary>The dates come from <see cref="dateTimeReplace"/> instead of <see cref="day"/>.</summary>
    public bool eventIsReplaced;

    public PeriodEvent day = new();

    /// <summary>Resource path of the text holding the event's occurrences (a JSON list of date triples).</summary>
    public string dateTimeReplace = string.Empty;

    public PlaceReward dictPlaceReward = new();

    [JsonIgnore] public List<SCRSuperLevel> SuperLevels => _superLevels;
    [JsonIgnore] public int NeedPlayLevel => _needPlayLevel;
    [JsonIgnore] public int Id => _id;
    [JsonIgnore] public string LocalizationKeyNameEvent => _localizationKeyNameEvent;
    [JsonIgnore] public string PreviewEvent => _previewEvent;
    [JsonIgnore] public string PreviewEventFromInfo => _previewEventFromInfo;
    [JsonIgnore] public string PreviewEventBorder => _previewEventBorder;
    [JsonIgnore] public bool NeedFirstInList => _needFirstInList;
    [JsonIgnore] public bool CanUseClosedCar => _canUseClosedCar;

    public SCRSuperLevel? GetSuperLevelByIndex(int index) =>
        index >= 0 && index < _superLevels.Count ? _superLevels[index] : null;

    /// <summary>The event's occurrences, in order. The configured triple keeps its end as written, without the end-of-day correction.</summary>
    public List<EventDates> GetTimeEvents() => eventIsReplaced
        ? LoadSeasonsData()
        : new List<EventDates> { new(day.showDay.Date, day.startDay.Date, day.endDay.Date) };

    /// <summary>The occurrences written in the dates text; fails when the text is missing.</summary>
    public List<EventDates> LoadSeasonsData()
    {
        var text = string.IsNullOrEmpty(dateTimeReplace) ? null : ConfigAssets.LoadText(dateTimeReplace);
        if (text is null)
            throw new ArgumentException("The dates text \"" + dateTimeReplace + "\" of season event " + _id + " is missing.");
        var list = new List<EventDates>();
        foreach (var entry in GameJson.Read<List<EventDatesString>>(text) ?? new List<EventDatesString>())
        {
            if (entry is null)
                continue;
            list.Add(new EventDates(ParseSeasonDate(entry.ShowDate, false), ParseSeasonDate(entry.StartDate, false),
                ParseSeasonDate(entry.EndDate, true)));
        }
        return list;
    }

    /// <summary>00:00:00 of the day written "dd/MM/yyyy" (23:59:59 with the correction); another layout gives the minimum date-time.</summary>
    public static DateTime ParseSeasonDate(string? date, bool useLastDayCorrection)
    {
        var parsed = DateTime.TryParseExact(date, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dayStart)
            ? dayStart
            : DateTime.MinValue;
        return useLastDayCorrection ? parsed.AddDays(1).AddSeconds(-1) : parsed;
    }
}
