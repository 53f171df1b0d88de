/*
 * Forwards the race's analytics calls straight to the static AnalyticsManager and keeps no state
 * of its own. LogEvent and LogAmplitudeEvent take the same route, while the other methods pack
 * their values into a dictionary, which stays empty when the event has only a name.
 */
using Quillo.Features.Race.Finish;

namespace Quillo.Shared.Platform.Store;

/// <summary>The race's analytics, written to the local analytics log like every other event.</summary>
public sealed class LocalRaceAnalytics : IRaceAnalytics
{
    public void LogEvent(string name, string key, string value) => AnalyticsManager.LogEvent(name, key, value);

    public void LogAmplitudeEvent(string name, string key, string value) => AnalyticsManager.LogEvent(name, key, value);

    public void LogProgress(IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var values = new Dictionary<string, string>();
        // Writing through the indexer lets a repeated key keep its last value, where Add would
        // throw.
        foreach (var pair in parameters)
            values[pair.Key] = pair.Value;
        AnalyticsManager.LogEvent("Progress", values);
    }

    public void LogStatus(string name, string status) =>
        AnalyticsManager.LogEvent(name, new Dictionary<string, string> { ["Status"] = status });

    public void LogAttribution(string name) => AnalyticsManager.LogEvent(name, new Dictionary<string, string>());

    public void LogFirebase(string name) => AnalyticsManager.LogEvent(name, new Dictionary<string, string>());
}
