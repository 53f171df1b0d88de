using Quillo.Ecs;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// Event tickets refill over time, one per refill period up to the maximum; periods that pass while the tickets are
/// full are used up, and bought tickets above the maximum stay. The elapsed periods are counted at once, however
/// long the player was away.
/// </summary>
public sealed class SeasonEvents_TicketSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;

    public SeasonEvents_TicketSystem(Contexts contexts, QuilloGame game)
    {
        _contexts = contexts;
        _game = game;
    }

    public void Initialize() => Execute();

    public void Execute()
    {
        if (!_game.Progress.IsOpen || SCRSeasonEvents.Of(_game) is not { } events)
            return;
        var now = _contexts.global.hasCurrentGlobalTimer ? _contexts.global.currentGlobalTimer.timeNow : SeasonClock.UtcNow;
        Refill(_game.Progress.SeasonEvents, now, events.MaxDefaultTicket, events.TimeInHourRefreshOneTicket);
    }

    /// <summary>
    /// Adds the tickets of the periods elapsed since the last refill step. A period of 0 or below refills nothing,
    /// and a record that never refilled starts its count now.
    /// </summary>
    public static void Refill(ProgressCokies.SeasonEventsMegaRace record, DateTime now, int maxTickets, float periodHours)
    {
        if (periodHours <= 0f)
            return;
        if (record.lastTimeRefresh == DateTime.MinValue || record.lastTimeRefresh > now)
        {
            record.lastTimeRefresh = now;
            return;
        }
        var period = TimeSpan.FromHours(periodHours);
        // The first ticket comes one period after the last step, and only once that moment has passed.
        var elapsed = now - record.lastTimeRefresh;
        var periods = (long)Math.Ceiling(elapsed.Ticks / (double)period.Ticks) - 1;
        if (periods <= 0)
            return;
        if (record.eventTicket < maxTickets)
            record.eventTicket = (int)Math.Min(maxTickets, record.eventTicket + periods);
        record.lastTimeRefresh += TimeSpan.FromTicks(period.Ticks * periods);
    }
}
