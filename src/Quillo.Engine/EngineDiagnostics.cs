namespace Quillo.Engine;

/// <summary>Where the engine's own warnings go until the log is wired in.</summary>
internal static class EngineDiagnostics
{
    public static void Warn(Engine engine, string message) => engine.RaiseWarning(message);
}
