namespace Quillo.Shared.Platform.Store;

/// <summary>The session-analytics service; there is none bound, so an event only leaves a log line.</summary>
public static class FlurryWrapper
{
    public static void LogEvent(string ev, IReadOnlyDictionary<string, string> parameters) => StoreLog.Info("Flurry -> " + ev);

    public static void LogRevenue(string sku, double price, string currency)
    {
    }
}
