using Quillo.Seasons.Config;

namespace Quillo.Seasons.Systems;

public class EventsSeasonDateSystem
{
    /// <summary>A season event and the date window of it that is open now.</summary>
    public struct ActiveEvents
    {
        public SCRSeasonEvent? cnf;
        public SCRSeasonEvent.EventDates dateEvent;
    }
}
