namespace Quillo.Engine.Input;

/// <summary>Warnings go to the running engine's log, or to standard error when no engine runs (tools, tests).</summary>
internal static class InputLog
{
    public static void Warning(string message)
    {
        if (Engine.CurrentOrNull is { } engine) engine.Log.Warning(message);
        else Console.Error.WriteLine(message);
    }

    public static void Error(string message, Exception exception)
    {
        if (Engine.CurrentOrNull is { } engine)
        {
            engine.Log.Error(message);
            engine.Log.Exception(exception);
        }
        else
        {
            Console.Error.WriteLine(message + ": " + exception);
        }
    }
}
