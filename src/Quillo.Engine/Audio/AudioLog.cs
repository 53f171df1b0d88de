namespace Quillo.Engine.Audio;

/// <summary>Warnings go to the running engine's log, or to standard error when no engine runs (tools, tests).</summary>
internal static class AudioLog
{
    public static void Warning(string message)
    {
        if (Engine.CurrentOrNull is { } engine) engine.Log.Warning(message);
        else Console.Error.WriteLine(message);
    }
}
