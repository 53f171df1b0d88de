using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Seasons.Calendar;

/// <summary>The device's UTC time as the seasons read it: the running engine's clock, else the system's.</summary>
public static class SeasonClock
{
    public static DateTime UtcNow => GameEngine.CurrentOrNull?.Clock.UtcNow ?? DateTime.UtcNow;
}
