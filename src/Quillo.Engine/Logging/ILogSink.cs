namespace Quillo.Engine.Logging;

/// <summary>
/// A destination for log messages besides the console and the log file. Called under the log's lock, one message
/// at a time, so a sink needs no locking of its own against other messages of the same log.
/// </summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
