using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>
/// What start-up reads from and writes to the stored progress, the seasons and the telemetry service. Those
/// systems plug in here; until they do <see cref="NullStartupServices"/> stands in.
/// </summary>
public interface IStartupServices
{
    /// <summary>Gives the audio manager the stored sound, music and voice volumes.</summary>
    void ApplyStoredVolumes();

    /// <summary>Lets the main menu offer the video once in this session.</summary>
    void MarkVideoOfferForSession();

    /// <summary>Refreshes the VIP expiry, then its rewards for now.</summary>
    void RefreshVip();

    /// <summary>Starts the telemetry service and returns its result code; uploads are reported by request name.</summary>
    int StartTelemetry(Action<string> uploaded);

    void SendRetention();

    /// <summary>Writes the parts of the stored progress that changed and flushes the stored preferences; false when something could not be written.</summary>
    bool SaveProgress();

    /// <summary>The stored "show the season task" flag.</summary>
    bool ShowSeasonTask { get; set; }

    /// <summary>The local date the daily-task settings were last worked out for.</summary>
    DateTime DailyTaskUpdateDate { get; set; }

    bool SeasonsUpToDate { get; }

    bool IsSeasonAvailable { get; }

    int PlayerLevel { get; }

    /// <summary>The player level that unlocks the main menu's season item.</summary>
    int SeasonUnlockLevel { get; }
}
