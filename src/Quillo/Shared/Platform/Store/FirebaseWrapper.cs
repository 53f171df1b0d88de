namespace Quillo.Shared.Platform.Store;

/// <summary>The secondary event service; there is none, so an event only reaches <see cref="AnalyticsManager"/>'s listeners by name.</summary>
public static class FirebaseWrapper
{
    private static readonly Dictionary<string, string> s_none = new();

    public static void LogEvent(string name) => AnalyticsManager.LogEvent(name, s_none);
}
