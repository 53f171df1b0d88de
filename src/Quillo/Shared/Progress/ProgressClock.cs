namespace Quillo.Progress;

/// <summary>
/// The dates the stored progress works with: "now" in UTC from an injectable source, and the player's local wall
/// clock derived from it through one time zone, so a test can move the day without touching the machine's clock.
/// </summary>
public sealed class ProgressClock
{
    private readonly Func<DateTime> _utcNow;

    /// <param name="utcNow">Source of the current UTC time; the system clock when null.</param>
    /// <param name="zone">Time zone of the local day; the machine's when null.</param>
    public ProgressClock(Func<DateTime>? utcNow = null, TimeZoneInfo? zone = null)
    {
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Zone = zone ?? TimeZoneInfo.Local;
    }

    public TimeZoneInfo Zone { get; }

    public DateTime UtcNow => AsUtc(_utcNow());

    /// <summary>Local wall-clock time; of kind Local for the machine's zone, unspecified for any other.</summary>
    public DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>Today's local date at midnight.</summary>
    public DateTime Today => LocalNow.Date;

    public DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(AsUtc(utc), Zone);

    private static DateTime AsUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => DateTime.SpecifyKind(time, DateTimeKind.Utc),
    };
}
