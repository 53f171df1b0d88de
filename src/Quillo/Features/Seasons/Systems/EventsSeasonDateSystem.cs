using Quillo.Ecs;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Systems;

/// <summary>
/// When the garage opens: works out which season events are shown now (UTC), brings the stored event progress in
/// line with them (new events get a record, events no longer shown lose theirs, the stored days follow the
/// configuration), opens the days that are due by date, and publishes the shown events on the Garage context.
/// </summary>
public sealed class EventsSeasonDateSystem : IInitializeSystem
{
    /// <summary>A season event and the occurrence of it that is shown now.</summary>
    public struct ActiveEvents
    {
        public SCRSeasonEvent? cnf;
        public SCRSeasonEvent.EventDates dateEvent;

        public ActiveEvents(SCRSeasonEvent cnf, SCRSeasonEvent.EventDates dateEvent) => (this.cnf, this.dateEvent) = (cnf, dateEvent);
    }

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public EventsSeasonDateSystem(Contexts contexts, QuilloGame game)
    {
        _contexts = contexts;
        _game = game;
    }

    public void Initialize() => CheckDates();

    public void CheckDates() => SetDataEvents(SeasonClock.UtcNow);

    public void OpenLevels()
    {
    }

    public void SetDataEvents(DateTime now)
    {
        var active = Active(SCRSeasonEvents.Of(_game), now);
        var stored = _game.Progress.SeasonEvents.events;
        stored.RemoveAll(record => !IsShown(active, record.idEvent));
        foreach (var (cnf, dates) in Pairs(active))
        {
            var record = _game.Progress.SeasonEvents.GetEventProgressFromId(cnf.Id);
            if (record is null)
            {
                record = new ProgressCokies.Event { idEvent = cnf.Id, startDate = dates.StartDate, endDate = dates.EndDate };
                for (var i = 0; i < cnf.SuperLevels.Count; i++)
                    record.days.Add(new ProgressCokies.Day());
                if (record.days.Count > 0)
                    record.days[0].isOpen = true;
                stored.Add(record);
            }
            else
            {
                while (record.days.Count < cnf.SuperLevels.Count)
                    record.days.Add(new ProgressCokies.Day());
                if (record.days.Count > cnf.SuperLevels.Count)
                    record.days.RemoveRange(cnf.SuperLevels.Count, record.days.Count - cnf.SuperLevels.Count);
            }
            if (cnf.openNextLevelAfterDay && (now - dates.StartDate).Ticks >= 1)
            {
                for (var i = 0; i < record.days.Count; i++)
                {
                    if (now - dates.StartDate.AddDays(i) > TimeSpan.Zero)
                        record.days[i].isOpen = true;
                }
            }
        }
        _contexts.garage.ReplaceActiveSeasonEvents(DisplayOrder(active, now));
    }

    /// <summary>Each event with the first of its occurrences shown at <paramref name="now"/> (strictly between show and end).</summary>
    public static List<ActiveEvents> Active(SCRSeasonEvents? events, DateTime now)
    {
        var active = new List<ActiveEvents>();
        if (events is null)
            return active;
        foreach (var cnf in events.Events)
        {
            if (cnf is null)
                continue;
            foreach (var dates in cnf.GetTimeEvents())
            {
                if (dates.ShowDate < now && now < dates.EndDate)
                {
                    active.Add(new ActiveEvents(cnf, dates));
                    break;
                }
            }
        }
        return active;
    }

    /// <summary>
    /// Started events with more than one day first, then the other started ones, then those only listed; within
    /// each group the configuration order is kept.
    /// </summary>
    public static List<ActiveEvents> DisplayOrder(List<ActiveEvents> active, DateTime now)
    {
        var ordered = new List<ActiveEvents>(active.Count);
        for (var group = 0; group < 3; group++)
        {
            foreach (var item in active)
            {
                var started = item.dateEvent.StartDate.Date < now;
                var rank = started && item.cnf!.SuperLevels.Count > 1 ? 0 : started ? 1 : 2;
                if (rank == group)
                    ordered.Add(item);
            }
        }
        return ordered;
    }

    private static bool IsShown(List<ActiveEvents> active, int idEvent)
    {
        foreach (var item in active)
        {
            if (item.cnf!.Id == idEvent)
                return true;
        }
        return false;
    }

    private static IEnumerable<(SCRSeasonEvent, SCRSeasonEvent.EventDates)> Pairs(List<ActiveEvents> active)
    {
        foreach (var item in active)
            yield return (item.cnf!, item.dateEvent);
    }
}
