/*
 * Answers every call at once without reaching any store or service: saving reports success,
 * telemetry returns 0, and only ShowSeasonTask and DailyTaskUpdateDate keep what is written to
 * them, for as long as this object lives.
 */
using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>Start-up with nothing stored: no audio manager, no seasons, no telemetry.</summary>
[StandIn]
public sealed class NullStartupServices : IStartupServices
{
    public void ApplyStoredVolumes() { }
    public void MarkVideoOfferForSession() { }
    public void RefreshVip() { }
    public int StartTelemetry(Action<string> uploaded) => 0;
    public void SendRetention() { }
    public bool SaveProgress() => true;
    public bool ShowSeasonTask { get; set; }
    public DateTime DailyTaskUpdateDate { get; set; }
    public bool SeasonsUpToDate => true;
    public bool IsSeasonAvailable => false;
    public int PlayerLevel => 0;
    public int SeasonUnlockLevel => 0;
}
