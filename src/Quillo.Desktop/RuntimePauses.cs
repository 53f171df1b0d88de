using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Quillo.Desktop;

/// <summary>
/// Every time the runtime stood all the program's threads still (for a collection, or for its own work such as
/// swapping compiled code in), with when it began and ended as stopwatch readings and why; heard from the runtime's
/// own events on a thread of their own, for a frame report to tell which frames such a pause fell into.
/// </summary>
public sealed class RuntimePauses : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const EventKeywords TieringKeyword = (EventKeywords)0x1000000000;
    private const int SuspendBegin = 9, RestartEnd = 3;

    // Stopwatch reading and UTC clock at the same moment: the events carry the clock.
    private readonly long _stampAtStart = Stopwatch.GetTimestamp();
    private readonly DateTime _clockAtStart = DateTime.UtcNow;
    private readonly ConcurrentQueue<(long Begun, long Ended, string Why)> _pauses = new();
    private (long Begun, string Why)? _open;

    private readonly ConcurrentQueue<(long At, long Methods)> _countingBegun = new();

    /// <summary>Of the times the runtime began counting calls so far, how many methods it began counting between the two readings.</summary>
    public long CountingBegunWithin(long from, long to)
    {
        var methods = 0L;
        foreach (var (at, count) in _countingBegun)
            if (at >= from && at < to) methods += count;
        return methods;
    }

    /// <summary>Each time the runtime began counting calls so far: when (a stopwatch reading), and of how many methods.</summary>
    public IReadOnlyCollection<(long At, long Methods)> CountingBegun => _countingBegun;

    /// <summary>The pauses heard of so far, in order.</summary>
    public IReadOnlyCollection<(long Begun, long Ended, string Why)> Pauses => _pauses;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Informational, GcKeyword | TieringKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventSource.Name != RuntimeSource) return;
        var stamp = _stampAtStart + (long)((e.TimeStamp.ToUniversalTime() - _clockAtStart).TotalSeconds * Stopwatch.Frequency);
        if (e.EventName == "TieredCompilationResume")
        {
            // The runtime's wait after a burst of first compiles is over: it starts counting the calls of every method
            // called meanwhile, to compile the busy ones again, optimised.
            var count = e.PayloadNames?.IndexOf("NewMethodCount") is int at and >= 0 && e.Payload?[at] is { } value ? Convert.ToInt64(value) : 0;
            _countingBegun.Enqueue((stamp, count));
        }
        else if (e.EventId == SuspendBegin)
        {
            var reason = e.PayloadNames?.IndexOf("Reason") is int at and >= 0 && e.Payload?[at] is { } value ? Convert.ToInt32(value) : -1;
            _open = (stamp, Why(reason));
        }
        else if (e.EventId == RestartEnd && _open is { } open)
        {
            _pauses.Enqueue((open.Begun, stamp, open.Why));
            _open = null;
        }
    }

    private static string Why(int reason) => reason switch
    {
        1 or 6 => "a collection",
        3 => "code compiled again",
        5 or 7 => "a debugger",
        0 => "the runtime's own work",
        _ => "reason " + reason,
    };

    /// <summary>Of the pauses heard so far, the milliseconds that fell between the two stopwatch readings, and why.</summary>
    public (double Milliseconds, string? Why) Within(long from, long to)
    {
        var total = 0L;
        string? why = null;
        foreach (var (begun, ended, reason) in _pauses)
        {
            var overlap = Math.Min(ended, to) - Math.Max(begun, from);
            if (overlap <= 0) continue;
            total += overlap;
            why ??= reason;
        }
        return (total * 1000.0 / Stopwatch.Frequency, why);
    }
}
