namespace Quillo.Engine;

/// <summary>How an engine is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder for preferences, logs and local service files; a temporary folder when not given.</summary>
    public string? DataPath { get; init; }

    /// <summary>The calendar the game reads; the machine's clock when not given.</summary>
    public IClock? Clock { get; init; }

    /// <summary>
    /// When true an exception thrown by a behaviour, routine or module escapes the frame (tests want to see it);
    /// when false it is reported and the frame goes on (play).
    /// </summary>
    public bool RethrowExceptions { get; init; }
}
