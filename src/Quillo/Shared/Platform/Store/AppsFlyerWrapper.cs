namespace Quillo.Shared.Platform.Store;

/// <summary>The first attribution service; none is bound, so its events are only written to the local analytics log.</summary>
public static class AppsFlyerWrapper
{
    public const string Service = "AppsFlyer";

    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? values) => AnalyticsManager.Append(name, values, Service);
}
