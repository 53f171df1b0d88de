namespace Quillo.Engine;

/// <summary>The current engine's log: information, warnings and errors, each with an optional context object.</summary>
public static class Debug
{
    public static void Log(string message, object? context = null) => Engine.Current.Log.Info(message, context);
    public static void LogWarning(string message, object? context = null) => Engine.Current.Log.Warning(message, context);
    public static void LogError(string message, object? context = null) => Engine.Current.Log.Error(message, context);
    public static void LogException(Exception exception, object? context = null) =>
        Engine.Current.Log.Exception(exception, context);
}
