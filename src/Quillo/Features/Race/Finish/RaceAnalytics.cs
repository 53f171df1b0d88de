using System.Globalization;

namespace Quillo.Features.Race.Finish;

/// <summary>The race rules' analytics sink and the texts several of them share.</summary>
public static class RaceAnalytics
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public IRaceAnalytics Current = new NullRaceAnalytics();
    }

    /// <summary>The platform plugs its services in; nothing is reported until it does.</summary>
    public static IRaceAnalytics Current
    {
        get => Held.Current;
        set => Held.Current = value;
    }

    /// <summary>True while nothing has been plugged in.</summary>
    public static bool IsSilent => Current is NullRaceAnalytics;

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fall off the track, named after the level's scene and pattern.</summary>
    public static void LogDeathOffTrack(Contexts contexts, string eventName)
    {
        var global = contexts.global;
        if (!global.hasMissionAndSave)
            return;
        var config = global.missionAndSave.config;
        Current.LogEvent(eventName, config?.sceneName ?? string.Empty,
            "Pattern " + Number(config?.needPattern ?? 0));
    }

    [Quillo.Game.Startup.StandIn]
    private sealed class NullRaceAnalytics : IRaceAnalytics
    {
        public void LogEvent(string name, string key, string value) { }
        public void LogAmplitudeEvent(string name, string key, string value) { }
        public void LogProgress(IReadOnlyList<KeyValuePair<string, string>> parameters) { }
        public void LogStatus(string name, string status) { }
        public void LogAttribution(string name) { }
        public void LogFirebase(string name) { }
    }
}
