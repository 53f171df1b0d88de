namespace Quillo.Engine;

/// <summary>How an engine is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>
    /// Folder for preferences, logs and local service files. When not given, preferences go to a fresh temporary
    /// folder (written only if used) and the log writes no file.
    /// </summary>
    public string? DataPath { get; init; }

    /// <summary>The "Resources" folder data files are read from; "Resources" beside the program when not given.</summary>
    public string? ResourcesPath { get; init; }

    /// <summary>False keeps the log off the console (tests, tools); the log file is written either way.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The calendar the game reads; the machine's clock when not given.</summary>
    public IClock? Clock { get; init; }

    /// <summary>
    /// When true an exception thrown by a behaviour, routine or module escapes the frame (tests want to see it);
    /// when false it is reported and the frame goes on (play).
    /// </summary>
    public bool RethrowExceptions { get; init; }
}
