/*
 * Collects log messages in two steps: as a sink of the engine's log, Write turns each entry into a
 * Log and queues it, then Update drains the queue, stores each message and calls the listener for
 * its type. Write touches only the queue, so the list and listeners stay with the thread that runs
 * Update. HandleLog skips the queue and does both at once.
 */
using System.Collections.Concurrent;
using Quillo.Engine;
using Quillo.Engine.Logging;

namespace Vantrel.DebugModule;

/// <summary>
/// Keeps every message the game logs from the moment the panel first shows, and hands each to the listener of its
/// kind on the main thread (messages may be logged from any thread).
/// </summary>
public sealed class LogHandler : Behaviour, ILogSink
{
    public enum LogType
    {
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    public sealed class Log
    {
        public Log(string message, string stackTrace, LogType type)
        {
            this.message = message;
            this.stackTrace = stackTrace;
            this.type = type;
        }

        public string message { get; }
        public string stackTrace { get; }
        public LogType type { get; }
    }

    public delegate void OnLogReceive(Log log);

    public OnLogReceive? OnError;
    public OnLogReceive? OnAssert;
    public OnLogReceive? OnWarning;
    public OnLogReceive? OnLog;
    public OnLogReceive? OnException;

    public readonly List<Log> allLogs = new();

    private readonly ConcurrentQueue<Log> _arrived = new();
    private Quillo.Engine.Logging.Log? _source;

    protected override void OnEnable()
    {
        // Kept so that OnDisable leaves the same log it joined, even if the current engine has
        // changed by then.
        _source = Quillo.Engine.Engine.CurrentOrNull?.Log;
        _source?.AddSink(this);
    }

    protected override void OnDisable()
    {
        _source?.RemoveSink(this);
        _source = null;
    }

    /// <summary>
    /// Levels other than Error and Warning become Log, so Assert and Exception never come from
    /// here; a null context becomes an empty stack trace.
    /// </summary>
    public void Write(in LogEntry entry) => _arrived.Enqueue(new Log(entry.Message, entry.Context ?? string.Empty,
        entry.Level switch { LogLevel.Error => LogType.Error, LogLevel.Warning => LogType.Warning, _ => LogType.Log }));

    protected override void Update()
    {
        while (_arrived.TryDequeue(out var log))
        {
            // Stored before the listener runs, so a listener reading allLogs already finds this
            // message.
            allLogs.Add(log);
            InvokeEvent(log);
        }
    }

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        var log = new Log(message, stackTrace, type);
        allLogs.Add(log);
        InvokeEvent(log);
    }

    public void InvokeEvent(Log log)
    {
        var listener = log.type switch
        {
            LogType.Error => OnError,
            LogType.Assert => OnAssert,
            LogType.Warning => OnWarning,
            LogType.Log => OnLog,
            LogType.Exception => OnException,
            _ => null,
        };
        listener?.Invoke(log);
    }

    public List<Log> GetAllLogs() => new(allLogs);

    public List<Log> GetAllLogs(LogType type) => allLogs.FindAll(l => l.type == type);
}
