using Quillo.Shared.Core;
namespace Quillo.Game.Scenes;

/// <summary>
/// The tickets a race costs: booked when the player sets off for it, paid once the race has begun (its countdown or
/// its racing starts). A race that never begins (refused for its data, broken while it loads, left before it starts)
/// costs nothing: the booking goes when the menu is back. So a ticket is never spent for a race that did not run, and
/// a game killed on the way keeps it.
/// </summary>
public sealed class RaceEntryFees
{
    public const string NoSeasonTicketError = "[RaceEntryFees]: a season race started without a season ticket";

    public enum Fee
    {
        /// <summary>One season ticket, for a season race.</summary>
        SeasonTicket,

        /// <summary>One event ticket, for a season-event day.</summary>
        EventTicket,
    }

    private readonly List<Fee> _booked = new(2);
    private readonly QuilloGame _game;

    /// <summary>The fees of <paramref name="game"/>'s races, paid from its stored progress.</summary>
    public RaceEntryFees(QuilloGame game) => _game = game;

    public bool IsBooked(Fee fee) => _booked.Contains(fee);

    /// <summary>The race about to start costs <paramref name="fee"/>; booked once however often it is asked.</summary>
    public void Book(Fee fee)
    {
        if (!_booked.Contains(fee))
            _booked.Add(fee);
    }

    /// <summary>The booked race did not begin: nothing is paid.</summary>
    public void Drop() => _booked.Clear();

    /// <summary>The race has begun: every fee booked for it is paid, none below zero.</summary>
    public void Pay()
    {
        var progress = _game.Progress;
        if (_booked.Count == 0 || !progress.IsOpen)
            return;
        foreach (var fee in _booked)
        {
            switch (fee)
            {
                case Fee.SeasonTicket:
                    var seasons = progress.SeasonsData;
                    if (seasons.countTickets > 0)
                        seasons.countTickets--;
                    else
                        Quillo.Engine.Debug.LogError(NoSeasonTicketError);
                    break;
                case Fee.EventTicket:
                    var events = progress.SeasonEvents;
                    if (events.eventTicket > 0)
                        events.eventTicket--;
                    break;
            }
        }
        _booked.Clear();
    }
}
