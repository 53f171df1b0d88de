
namespace Quillo.Features.Race.Finish;

/// <summary>Where the race rules report results, deaths and revives: analytics and the attribution services.</summary>
public interface IRaceAnalytics
{
    /// <summary>An analytics event with one parameter.</summary>
    void LogEvent(string name, string key, string value);

    /// <summary>The same kind of event for the product-analytics service.</summary>
    void LogAmplitudeEvent(string name, string key, string value);

    /// <summary>The attribution service's "Progress" event with its parameters.</summary>
    void LogProgress(IReadOnlyList<KeyValuePair<string, string>> parameters);

    /// <summary>The second attribution service's event with a "Status" parameter.</summary>
    void LogStatus(string name, string status);

    /// <summary>An attribution event without parameters.</summary>
    void LogAttribution(string name);

    /// <summary>The crash-and-analytics service's event without parameters.</summary>
    void LogFirebase(string name);
}
