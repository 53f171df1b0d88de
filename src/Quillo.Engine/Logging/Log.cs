using System.Text;

namespace Quillo.Engine.Logging;

/// <summary>
/// The engine's log: messages go to the console (warnings and errors to standard error), are appended to
/// "quillo.log" in the data folder, and reach any added sinks and <see cref="MessageLogged"/> listeners.
/// Safe to call from any thread. Logging never throws: a log file that cannot be written is reported once on
/// standard error and then left alone, and a failing listener or sink is skipped.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "quillo.log";
    public const string PreviousFileName = "quillo.log.1";

    /// <summary>A log file bigger than this at start-up is moved to "quillo.log.1" and a new one begun.</summary>
    public const long DefaultRotateBytes = 4L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly bool _writeToConsole;
    private readonly List<ILogSink> _sinks = new();
    private StreamWriter? _file;
    private bool _dispatching;

    /// <param name="dataFolder">Folder of the log file; null logs to the console and sinks only.</param>
    /// <param name="writeToConsole">False keeps the console quiet (tests, tools).</param>
    /// <param name="rotateBytes">Size above which an existing log file is rotated at start-up.</param>
    public Log(string? dataFolder = null, bool writeToConsole = true, long rotateBytes = DefaultRotateBytes)
    {
        _writeToConsole = writeToConsole;
        if (dataFolder is not null)
        {
            FilePath = Path.Combine(dataFolder, FileName);
            _file = OpenFile(dataFolder, FilePath, rotateBytes);
        }
    }

    /// <summary>The log file, or null when this log writes no file.</summary>
    public string? FilePath { get; }

    /// <summary>True while messages are being appended to the log file.</summary>
    public bool IsWritingFile
    {
        get
        {
            lock (_gate)
            {
                return _file is not null;
            }
        }
    }

    /// <summary>
    /// Raised for every message, on the thread that logged it. A message logged from inside a listener still goes
    /// to the console, the file and the sinks, but is not raised again.
    /// </summary>
    public event Action<LogEntry>? MessageLogged;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>An error with the exception's type, message and stack trace.</summary>
    public void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, exception.ToString(), context);

    public void Write(LogLevel level, string message, object? context = null)
    {
        var entry = new LogEntry(DateTime.UtcNow, level, message ?? string.Empty, DescribeContext(context));
        lock (_gate)
        {
            if (_writeToConsole)
            {
                WriteConsole(entry);
            }
            WriteFile(entry);
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception)
                {
                    // A broken sink must not stop the message reaching the others.
                }
            }
            if (!_dispatching && MessageLogged is { } listeners)
            {
                _dispatching = true;
                try
                {
                    listeners(entry);
                }
                catch (Exception)
                {
                    // Listeners are outside code; the caller of Info/Error must not see their failures.
                }
                finally
                {
                    _dispatching = false;
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
        }
    }

    private static string? DescribeContext(object? context)
    {
        if (context is null)
        {
            return null;
        }
        try
        {
            return context.ToString() ?? context.GetType().Name;
        }
        catch (Exception)
        {
            return context.GetType().Name;
        }
    }

    private static StreamWriter? OpenFile(string folder, string path, long rotateBytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > rotateBytes)
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ReportFileFailure(path, e);
            return null;
        }
    }

    private static void WriteConsole(in LogEntry entry)
    {
        try
        {
            var line = entry.Context is null
                ? entry.Message
                : entry.Message + " [" + entry.Context + "]";
            if (entry.Level == LogLevel.Info)
            {
                Console.Out.WriteLine(line);
            }
            else
            {
                Console.Error.WriteLine(LogEntry.LevelName(entry.Level).TrimEnd() + ": " + line);
            }
        }
        catch (Exception)
        {
            // A closed console (a detached terminal) is no reason to stop the game.
        }
    }

    private void WriteFile(in LogEntry entry)
    {
        if (_file is null)
        {
            return;
        }
        try
        {
            _file.WriteLine(Line(entry));
        }
        catch (Exception e)
        {
            ReportFileFailure(FilePath!, e);
            CloseFile();
        }
    }

    // The file's line, the same as the entry's text, made in one buffer kept for every line (under the gate):
    // writing a line to the file builds no string.
    private char[] _line = new char[256];

    private ReadOnlySpan<char> Line(in LogEntry entry)
    {
        var context = entry.Context;
        var length = 24 + 1 + 5 + 1 + entry.Message.Length + (context is null ? 0 : context.Length + 3);
        if (_line.Length < length)
            _line = new char[Math.Max(length, _line.Length * 2)];
        var line = _line.AsSpan();
        entry.TimeUtc.TryFormat(line, out var at, LogEntry.TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        line[at++] = ' ';
        Append(line, ref at, LogEntry.LevelName(entry.Level));
        line[at++] = ' ';
        Append(line, ref at, entry.Message);
        if (context is not null)
        {
            Append(line, ref at, " [");
            Append(line, ref at, context);
            line[at++] = ']';
        }
        return line[..at];
    }

    private static void Append(Span<char> line, ref int at, string text)
    {
        text.AsSpan().CopyTo(line[at..]);
        at += text.Length;
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // The flush on close can fail the same way the write did; there is nothing left to do with it.
        }
    }

    private static void ReportFileFailure(string path, Exception e)
    {
        try
        {
            Console.Error.WriteLine($"WARN: log file \"{path}\" cannot be written ({e.Message}); logging to the console only.");
        }
        catch (Exception)
        {
            // Nowhere left to report to.
        }
    }
}
