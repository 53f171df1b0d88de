using Quillo.Shared.Config;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Storage;
using Quillo.Progress;
using Quillo.Tests.Shared.Config;
namespace Quillo.Tests.Features.Tournaments;

/// <summary>The game's data and a fresh stored progress in a temporary folder, on a clock the test moves; reopened as a restart would.</summary>
public sealed class TournamentRig : IDisposable
{
    private readonly ConfigFixture _data = ConfigFixture.GameData();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-tournaments-" + Guid.NewGuid().ToString("N"));

    public TournamentRig()
    {
        _data.Engine.MakeCurrent();
        Contexts.sharedInstance = Contexts;
        Directory.CreateDirectory(_folder);
        Restart();
        ProgressCokies.ResetProgress();
    }

    public Contexts Contexts { get; } = new();

    /// <summary>Local time is UTC here; Thursday 6 June 2024, 10:00.</summary>
    public DateTime UtcNow { get; set; } = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Saves, then opens the stored progress anew from its folder, as a new run of the game would.</summary>
    public void Restart()
    {
        if (ProgressCokies.IsOpen)
            ProgressCokies.Save();
        var clock = new ProgressClock(() => UtcNow, TimeZoneInfo.Utc);
        ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(_folder, _data.Log), _data.Log,
            new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current), clock, new SeededRandom(Environment.TickCount)));
    }

    public void Dispose()
    {
        ProgressCokies.Close();
        _data.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
