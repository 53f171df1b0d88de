namespace Quillo.Engine.Logging;

/// <summary>How serious a logged message is. Warnings and errors go to standard error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
