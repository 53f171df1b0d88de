using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Seasons.Calendar;

/// <summary>
/// The UTC time the seasons and the season events run on: the running engine's clock (else the system's), on the
/// testers' custom date while one is set, so that every season day and event can be tried on any day.
/// </summary>
public static class SeasonClock
{
    public static DateTime UtcNow
    {
        get
        {
            var now = GameEngine.CurrentOrNull?.Clock.UtcNow ?? DateTime.UtcNow;
            return Quillo.Shared.Core.Network.NetworkManager.TryCustomDate(now, out var custom) ? DateTime.SpecifyKind(custom, DateTimeKind.Utc) : now;
        }
    }
}
