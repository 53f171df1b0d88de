namespace Quillo.Engine.Tweening;

/// <summary>
/// Advances every running tween in the engine's animation turn (after Update and the routines), each on scaled or
/// real time as it asks. Killed tweens leave the list at the end of the pass; the list is reused, so running
/// tweens allocate nothing per frame.
/// </summary>
public sealed class TweenModule : IEngineModule
{
    private readonly List<Tween> _active = new(64);

    /// <summary>The engine's tween module, added when it has none.</summary>
    public static TweenModule For(Engine engine) => engine.GetModule<TweenModule>() ?? engine.AddModule(new TweenModule());

    /// <summary>Tweens being advanced (sequences count once, with their children).</summary>
    public int activeCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++)
                if (_active[i].isActive) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween._module = this;
        _active.Add(tween);
    }

    internal void Detach(Tween tween)
    {
        var i = _active.IndexOf(tween);
        if (i >= 0) _active[i] = null!;
        tween._module = null;
    }

    void IEngineModule.Animate(float deltaTime, float unscaledDeltaTime)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween == null || !tween.isActive) continue;
            tween.Advance(tween.isIndependentUpdate ? unscaledDeltaTime : deltaTime);
        }
        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var tween = _active[read];
            if (tween == null || !tween.isActive) continue;
            _active[write++] = tween;
        }
        if (write < _active.Count) _active.RemoveRange(write, _active.Count - write);
    }

    /// <summary>Kills the tweens whose target (or id) is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween == null || !tween.isActive) continue;
            if (!Equals(tween.target, targetOrId) && !Equals(tween.id, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween == null || !tween.isActive) continue;
            tween.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    /// <summary>Whether a tween with this target (or id) is running.</summary>
    public bool IsTweening(object targetOrId)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween is { isActive: true } && (Equals(tween.target, targetOrId) || Equals(tween.id, targetOrId))) return true;
        }
        return false;
    }

    void IEngineModule.Shutdown() => _active.Clear();
}
