namespace Quillo.Engine;

/// <summary>
/// The calendar the game reads dates from, and a steady count of real time; swapped for a fake one when a test or a
/// run needs other days.
/// </summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }

    /// <summary>
    /// Real time since the clock started. It only runs forwards, at the rate of real time: setting the computer's
    /// date or time, or a change of daylight-saving time, does not move it. Measure lengths of time with it, never with
    /// <see cref="UtcNow"/> or <see cref="Now"/>.
    /// </summary>
    TimeSpan Elapsed { get; }
}
