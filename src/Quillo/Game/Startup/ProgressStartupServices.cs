using Quillo.Shared.Core;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Menu;

namespace Quillo.Game.Startup;

/// <summary>
/// Start-up over the stored progress and the game configuration. Seasons follow the seasons manager of the loaded
/// scenes, and count as up to date and unavailable while none is loaded. No telemetry service runs yet.
/// </summary>
public sealed class ProgressStartupServices : IStartupServices
{
    private readonly QuilloGame _game;

    public ProgressStartupServices(QuilloGame game) => _game = game;

    /// <summary>The audio manager starts at the player's stored sound, music and voice volumes.</summary>
    public void ApplyStoredVolumes()
    {
        var manager = Vantrel.Audio.AudioManager.Instance;
        if (manager == null) return;
        var progress = _game.Progress.ProgressData;
        manager.SoundVolume = progress.soundValue;
        manager.MusicVolume = progress.musicValue;
        manager.VoiceVolume = progress.voiceVolume;
    }

    public void MarkVideoOfferForSession() => _game.Progress.ProgressData.YouTubeOffer.ShowOfferInCurrentSession = true;

    public void RefreshVip()
    {
        var vip = _game.Progress.ProgressData.Vip;
        vip.RefreshVip();
        vip.RefreshRewards();
    }

    public int StartTelemetry(Action<string> uploaded) => 0;

    public void SendRetention() => _game.Progress.NotResetData.SendRetention();

    public bool SaveProgress()
    {
        // Only what changed is written: a steady menu writes nothing and builds no XML. The file is written off the
        // game's thread: the disk's wait is no frame's.
        var saved = _game.Progress.SaveChanged(fileInBackground: true);
        // The progress flushes its own store; the engine's preferences are flushed too when they are another.
        var engine = Quillo.Engine.Engine.CurrentOrNull;
        if (engine != null && !ReferenceEquals(_game.Progress.Environment.Preferences, engine.Prefs))
            saved &= Prefs.Save();
        return saved;
    }

    public bool ShowSeasonTask
    {
        get => _game.Progress.ProgressData.DailyTaskUpdate.ShowSeasonTask;
        set => _game.Progress.ProgressData.DailyTaskUpdate.ShowSeasonTask = value;
    }

    public DateTime DailyTaskUpdateDate
    {
        get => _game.Progress.ProgressData.DailyTaskUpdate.UpdateDate;
        set => _game.Progress.ProgressData.DailyTaskUpdate.UpdateDate = value;
    }

    public bool SeasonsUpToDate => Managers.SeasonsManager.Instance == null || Managers.SeasonsManager.IsUpToDate;

    public bool IsSeasonAvailable => Managers.SeasonsManager.IsSeasonAvailable;

    public int PlayerLevel => _game.Progress.ProgressData.PlayerLvl;

    public int SeasonUnlockLevel =>
        SCRGameConfig.Of(_game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
}
