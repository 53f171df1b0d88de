/*
 * Checks how EventsSeasonDateSystem turns configured events and their dates into the list of
 * active events and the stored record of open days. A test writes configuration through Events,
 * using Replaced for dates held in a separate text or Fixed for dates written inline, and then
 * calls Run for a chosen moment. Run returns the active list from the garage context, while Open
 * reads the day flags back from ProgressCokies. Several Run calls within one test share the same
 * stored progress, which is how records are seen to be resized or removed.
 */
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Systems;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Features.Seasons;

public sealed class EventsSeasonDateSystemTests : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.Empty();
    private readonly ProgressFixture _progress = new();
    private readonly Contexts _contexts = new();

    public void Dispose()
    {
        _progress.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Builds a JSON array with one empty level per day: Days(2) gives two objects and Days(0)
    /// gives "[]".
    /// </summary>
    private static string Days(int count)
    {
        var days = new List<string>();
        for (var i = 0; i < count; i++) days.Add("""{ "$type": "SCRSuperLevel" }""");
        return "[" + string.Join(",", days) + "]";
    }

    /// <summary>
    /// With eventIsReplaced set, the event takes its dates from the text at datesPath. The byDate
    /// flag decides whether later days open as time passes.
    /// </summary>
    private static string Replaced(int id, int days, bool byDate, string datesPath) =>
        "{ \"$type\": \"SCRSeasonEvent\", \"_id\": " + id + ", \"_superLevels\": " + Days(days) + ", \"openNextLevelAfterDay\": "
        + (byDate ? "true" : "false") + ", \"eventIsReplaced\": true, \"dateTimeReplace\": \"" + datesPath + "\" }";

    /// <summary>
    /// The three moments are inserted as raw JSON, so callers pass whole objects such as { "year":
    /// 2024, "month": 3, "day": 1 }, not quoted dates.
    /// </summary>
    private static string Fixed(int id, int days, string show, string start, string end) =>
        "{ \"$type\": \"SCRSeasonEvent\", \"_id\": " + id + ", \"_superLevels\": " + Days(days) + ", \"day\": { "
        + "\"showDay\": " + show + ", \"startDay\": " + start + ", \"endDay\": " + end + " } }";

    private void Events(params string[] events) =>
        _data.Write(SCRSeasonEvents.ResourcePath, "{ \"$type\": \"SCRSeasonEvents\", \"_events\": [" + string.Join(",", events) + "] }");

    private List<EventsSeasonDateSystem.ActiveEvents> Run(DateTime now)
    {
        // Drops the loaded configuration so that the system reads what Events wrote last. Without
        // it, a second Events call in the same test could go unnoticed.
        Quillo.Shared.Config.ConfigAssets.Unload(SCRSeasonEvents.ResourcePath);
        new EventsSeasonDateSystem(_contexts, Quillo.Game.QuilloGame.Current).SetDataEvents(now);
        return _contexts.garage.activeSeasonEvents.activeEvents;
    }

    /// <summary>
    /// Needs a stored record for the event, so Run must have listed it first; a missing record
    /// fails here with a null reference.
    /// </summary>
    private static bool[] Open(int id)
    {
        var record = ProgressCokies.SeasonEvents.GetEventProgressFromId(id)!;
        var open = new bool[record.days.Count];
        for (var i = 0; i < open.Length; i++) open[i] = record.days[i].isOpen;
        return open;
    }

    /// <summary>
    /// The first day is open even before the start. Each further day needs its midnight to be
    /// strictly passed: with a start on 10 March, 12 March at 08:00 opens three days, but 12 March
    /// at exactly 00:00 opens only two.
    /// </summary>
    [Theory]
    [InlineData("2024-03-12 08:00:00", new[] { true, true, true, false, false })]
    [InlineData("2024-03-12 00:00:00", new[] { true, true, false, false, false })]
    [InlineData("2024-03-10 00:00:00", new[] { true, false, false, false, false })] // at its start nothing more opens
    [InlineData("2024-03-09 12:00:00", new[] { true, false, false, false, false })] // listed, not started
    public void Days_open_one_per_day_after_the_start(string now, bool[] open)
    {
        _data.Write("Json/Dates", """[ { "ShowDate": "08/03/2024", "StartDate": "10/03/2024", "EndDate": "20/03/2024" } ]""");
        Events(Replaced(7, 5, byDate: true, "Json/Dates"));
        var active = Run(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var shown = Assert.Single(active);
        // An end date from the dates text carries no time and is extended to the last second of
        // its day.
        Assert.Equal(new DateTime(2024, 3, 20, 23, 59, 59), shown.dateEvent.EndDate);
        Assert.Equal(open, Open(7));
        var record = ProgressCokies.SeasonEvents.GetEventProgressFromId(7)!;
        Assert.Equal((new DateTime(2024, 3, 10), new DateTime(2024, 3, 20, 23, 59, 59)), (record.startDate, record.endDate));
    }

    /// <summary>
    /// The show moment itself is excluded: at exactly 1 March 00:00 nothing is listed, and one tick
    /// later the event is, although it starts only on 2 March.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    public void An_occurrence_is_shown_strictly_between_its_show_and_end_moments(long ticksAfterShow, bool shown)
    {
        var at = """{ "year": 2024, "month": 3, "day": 1 }""";
        var start = """{ "year": 2024, "month": 3, "day": 2 }""";
        var end = """{ "year": 2024, "month": 3, "day": 9, "hours": 18 }""";
        Events(Fixed(3, 2, at, start, end));
        Assert.Equal(shown ? 1 : 0, Run(new DateTime(2024, 3, 1).AddTicks(ticksAfterShow)).Count);
        Assert.Empty(Run(new DateTime(2024, 3, 9, 18, 0, 0))); // the configured end has no end-of-day correction
        Assert.Empty(ProgressCokies.SeasonEvents.events); // an event no longer shown loses its record
    }

    [Fact]
    public void The_stored_days_follow_the_configuration_and_the_first_shown_occurrence_counts()
    {
        // On 10 March the first two rows are both running, so their order decides which one
        // counts. The third row's unreadable show date must not keep the others from being used.
        _data.Write("Json/Twice", """
            [ { "ShowDate": "01/03/2024", "StartDate": "02/03/2024", "EndDate": "30/03/2024" },
              { "ShowDate": "05/03/2024", "StartDate": "06/03/2024", "EndDate": "31/03/2024" },
              { "ShowDate": "bad", "StartDate": "06/03/2024", "EndDate": "31/03/2024" } ]
            """);
        Events(Replaced(1, 3, byDate: false, "Json/Twice"));
        var now = new DateTime(2024, 3, 10);
        Assert.Equal(new DateTime(2024, 3, 2), Assert.Single(Run(now)).dateEvent.StartDate);
        // Eight days after the start still only the first day is open, because byDate is false.
        Assert.Equal(new[] { true, false, false }, Open(1));
        // Marks the third day before the event shrinks to two days and grows to five. A count of 0
        // at the end, not 2, shows that the day was dropped and later created afresh.
        ProgressCokies.SeasonEvents.GetEventProgressFromId(1)!.days[2].contFinishedRace = 2;

        Events(Replaced(1, 2, byDate: false, "Json/Twice"));
        Run(now);
        Assert.Equal(new[] { true, false }, Open(1));
        Events(Replaced(1, 5, byDate: false, "Json/Twice"));
        Run(now);
        Assert.Equal(new[] { true, false, false, false, false }, Open(1));
        Assert.Equal(0, ProgressCokies.SeasonEvents.GetEventProgressFromId(1)!.days[2].contFinishedRace);
        Assert.Single(ProgressCokies.SeasonEvents.events);
    }

    [Fact]
    public void Started_events_of_several_days_come_first_then_started_ones_then_those_only_listed()
    {
        _data.Write("Json/Listed", """[ { "ShowDate": "01/03/2024", "StartDate": "20/03/2024", "EndDate": "30/03/2024" } ]""");
        _data.Write("Json/Running", """[ { "ShowDate": "01/03/2024", "StartDate": "02/03/2024", "EndDate": "30/03/2024" } ]""");
        // The configured order 10, 11, 12 is the reverse of the expected one, so simply keeping it
        // would fail. On 10 March event 12 has started with three days, 11 has started with one,
        // and 10 starts only on 20 March.
        Events(Replaced(10, 3, false, "Json/Listed"), Replaced(11, 1, false, "Json/Running"), Replaced(12, 3, false, "Json/Running"));
        var order = new List<int>();
        foreach (var item in Run(new DateTime(2024, 3, 10)))
            order.Add(item.cnf!.Id);
        Assert.Equal(new[] { 12, 11, 10 }, order);
        Assert.Equal(3, ProgressCokies.SeasonEvents.events.Count);
    }

    [Fact]
    public void An_event_whose_dates_text_is_missing_cannot_be_read()
    {
        Events(Replaced(1, 1, false, "Json/Nowhere"));
        Assert.Throws<ArgumentException>(() => Run(new DateTime(2024, 3, 10)));
        // The configuration itself can still be queried after the failed run, and an unknown id or
        // a negative index gives null instead of an exception.
        Assert.Null(SCRSeasonEvents.Instance!.GetEventById(2));
        Assert.Null(SCRSeasonEvents.Instance.Events[0].GetSuperLevelByIndex(-1));
    }
}
