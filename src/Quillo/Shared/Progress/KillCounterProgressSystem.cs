using Quillo.Ecs;

namespace Quillo.Progress;

/// <summary>
/// The kill counter: a bar of recent kills that empties over one hour, kept in the stored progress. No system
/// list runs it yet.
/// </summary>
public sealed class KillCounterProgressSystem : IInitializeSystem, IExecuteSystem
{
    /// <summary>Seconds in which a full bar empties.</summary>
    public const float SecondsToEmpty = 3600f;

    private readonly Contexts _contexts;
    private readonly ProgressCokies.GameProgress _progress;

    public KillCounterProgressSystem(Contexts contexts, Quillo.Game.QuilloGame game)
    {
        _contexts = contexts;
        _progress = game.Progress;
    }

    public void Initialize()
    {
        var progress = _progress.ProgressData;
        if (progress.progressKillDate == DateTime.MinValue)
        {
            progress.progressKillDate = _progress.Clock.UtcNow;
            progress.progressKill = 0f;
        }
        _contexts.global.ReplaceKillCounterProgress(progress.progressKill, progress.progressKillDate);
    }

    public void Execute()
    {
        var global = _contexts.global;
        if (!global.hasKillCounterProgress)
        {
            return;
        }
        var counter = global.killCounterProgress;
        var now = _progress.Clock.UtcNow;
        var elapsed = Math.Max(0.0, (now - counter.currentTime).TotalSeconds);
        var value = Math.Clamp(counter.progress - (float)(elapsed / SecondsToEmpty), 0f, 1f);
        var progress = _progress.ProgressData;
        progress.progressKill = value;
        progress.progressKillDate = now;
        global.ReplaceKillCounterProgress(value, now);
    }
}
