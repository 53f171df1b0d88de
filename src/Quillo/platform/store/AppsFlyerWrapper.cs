namespace Quillo.Platform.Store;

/// <summary>The first attribution service; there is none, so its events go nowhere.</summary>
public static class AppsFlyerWrapper
{
    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? values)
    {
    }
}
