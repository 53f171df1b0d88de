using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>
/// The car sound systems' sounds, played from the sound catalogue. Each action keeps the handles of its plays, so
/// that a stop reaches every one of them and a play that has ended is let go at the next play. A play let go or
/// stopped goes back to the catalogue's spares, so a sound played again and again (a gear change) makes no new copy.
/// </summary>
public sealed class SoundActions : ISoundActions
{
    private readonly Dictionary<Audio.Action, List<AudioAction>> _plays = new();

    public void Play(Audio.Action action, bool loop)
    {
        var plays = PlaysOf(action);
        for (var i = plays.Count - 1; i >= 0; i--)
        {
            if (plays[i].IsPlaying || plays[i].IsPause) continue;
            Audio.Recycle(plays[i]);
            plays.RemoveAt(i);
        }
        if (Audio.PlayReusable(action, loop) is { } played) plays.Add(played);
    }

    public void Stop(Audio.Action action)
    {
        if (!_plays.TryGetValue(action, out var plays)) return;
        StopAndRecycle(plays);
    }

    public bool IsPlaying(Audio.Action action)
    {
        if (!_plays.TryGetValue(action, out var plays)) return false;
        for (var i = 0; i < plays.Count; i++)
            if (plays[i].IsPlaying) return true;
        return false;
    }

    /// <summary>Stops everything these actions started.</summary>
    public void StopAll()
    {
        foreach (var plays in _plays.Values) StopAndRecycle(plays);
    }

    private static void StopAndRecycle(List<AudioAction> plays)
    {
        for (var i = 0; i < plays.Count; i++)
        {
            plays[i].Stop();
            Audio.Recycle(plays[i]);
        }
        plays.Clear();
    }

    private List<AudioAction> PlaysOf(Audio.Action action)
    {
        if (!_plays.TryGetValue(action, out var plays))
        {
            plays = new List<AudioAction>();
            _plays[action] = plays;
        }
        return plays;
    }
}
