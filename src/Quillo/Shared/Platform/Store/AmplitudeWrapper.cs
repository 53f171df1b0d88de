namespace Quillo.Shared.Platform.Store;

/// <summary>The product-analytics service; there is none bound, so its calls do nothing (user properties reach the log through the façade).</summary>
public static class AmplitudeWrapper
{
    public static void Init()
    {
    }

    public static void LogEvent(string logEvent, IReadOnlyDictionary<string, object> values)
    {
    }

    public static void SetUserProperty(string property, object value)
    {
    }
}
