namespace Quillo.Seasons.Config;

public class SCRSeasonEvent
{
    /// <summary>
    /// One date window of a season event: listed from the show date, running from the start date, over at the end
    /// date.
    /// </summary>
    public struct EventDates
    {
        public DateTime ShowDate;
        public DateTime StartDate;
        public DateTime EndDate;
    }
}
