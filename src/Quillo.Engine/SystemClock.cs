using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private readonly long _started = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime Now => DateTime.Now;

    /// <summary>The machine's steady timer, which the calendar's changes do not move.</summary>
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);
}
