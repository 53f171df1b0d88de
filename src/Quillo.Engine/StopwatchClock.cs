using System.Diagnostics;

namespace Quillo.Engine;

/// <summary>A real-time clock for modules made without an engine to read the time from.</summary>
internal static class StopwatchClock
{
    /// <summary>Seconds since this call.</summary>
    public static Func<double> Start()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }
}
