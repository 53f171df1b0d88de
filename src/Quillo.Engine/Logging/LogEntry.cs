namespace Quillo.Engine.Logging;

/// <summary>
/// One logged message as sinks and listeners see it. <see cref="Context"/> is the text of the object the message
/// is about (a scene object, a system), or null.
/// </summary>
public readonly record struct LogEntry(DateTime TimeUtc, LogLevel Level, string Message, string? Context)
{
    /// <summary>The form written to the log file: UTC time, level, message, and the context in brackets.</summary>
    public override string ToString()
    {
        var time = TimeUtc.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
        return Context is null
            ? $"{time} {LevelName(Level)} {Message}"
            : $"{time} {LevelName(Level)} {Message} [{Context}]";
    }

    internal const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
