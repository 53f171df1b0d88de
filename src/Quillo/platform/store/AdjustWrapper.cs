namespace Quillo.Platform.Store;

/// <summary>The second attribution service; there is none, so its events go nowhere.</summary>
public static class AdjustWrapper
{
    public static void LogEvent(string name, string? parameter = null, string? value = null)
    {
    }
}
