/*
 * Records race reports in memory instead of sending them, so tests can search the text. Each line
 * opens with the kind of report, which tells apart two channels given the same name.
 */
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Shared.Rules;

/// <summary>Keeps every report as one line of text, in the order they were made.</summary>
public sealed class RecordingAnalytics : IRaceAnalytics
{
    public List<string> Lines { get; } = new();

    public void LogEvent(string name, string key, string value) => Lines.Add("event " + name + ": " + key + "=" + value);

    public void LogAmplitudeEvent(string name, string key, string value) => Lines.Add("amplitude " + name + ": " + key + "=" + value);

    /// <summary>
    /// Pairs are joined in the order given, as in "progress a=1 b=2"; an empty list leaves just
    /// "progress".
    /// </summary>
    public void LogProgress(IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var text = "progress";
        foreach (var (key, value) in parameters)
            text += " " + key + "=" + value;
        Lines.Add(text);
    }

    public void LogStatus(string name, string status) => Lines.Add("status " + name + ": " + status);

    public void LogAttribution(string name) => Lines.Add("attribution " + name);

    public void LogFirebase(string name) => Lines.Add("firebase " + name);
}
