namespace Quillo.Engine.Localization;

/// <summary>Warnings go to the running engine's log, or to standard error when no engine runs (tools, tests).</summary>
internal static class LocalizationLog
{
    public static void Warning(string message)
    {
        if (Engine.CurrentOrNull is { } engine) engine.Log.Warning(message);
        else Console.Error.WriteLine(message);
    }
}
