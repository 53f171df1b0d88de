namespace Quillo.Shared.Platform.Store;

/// <summary>The second attribution service; none is bound, so its events are only written to the local analytics log.</summary>
public static class AdjustWrapper
{
    public const string Service = "Adjust";

    public static void LogEvent(string name, string? parameter = null, string? value = null) =>
        AnalyticsManager.Append(name, parameter is null ? null : new Dictionary<string, string>(1) { [parameter] = value ?? string.Empty }, Service);
}
