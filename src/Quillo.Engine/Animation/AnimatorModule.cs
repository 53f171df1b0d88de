/*
 * Steps the registered animators, then the clip players, once per Animate call. A clip player
 * registers when enabled and unregisters when disabled, which may happen while a list is being
 * walked, so unregistering only blanks a slot and the pass drops the blanks at its end. A step
 * that throws is reported to the engine and the rest still run.
 */
namespace Quillo.Engine.Animation;

/// <summary>Advances the running animators in the engine's animation turn, each on scaled or real time.</summary>
public sealed class AnimatorModule : IEngineModule
{
    private readonly List<Animator?> _animators = new(32);
    private readonly List<ClipPlayer?> _players = new(16);

    public static AnimatorModule For(Engine engine) => engine.GetModule<AnimatorModule>() ?? engine.AddModule(new AnimatorModule());

    public int count
    {
        get
        {
            var n = 0;
            foreach (var a in _animators)
                if (a != null) n++;
            return n;
        }
    }

    internal void Register(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        var i = _animators.IndexOf(animator);
        // Removing the entry here would shift later ones down, and a pass under way would skip the
        // next animator.
        if (i >= 0) _animators[i] = null;
    }

    internal void Register(ClipPlayer player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Unregister(ClipPlayer player)
    {
        var i = _players.IndexOf(player);
        if (i >= 0) _players[i] = null;
    }

    void IEngineModule.Animate(float deltaTime, float unscaledDeltaTime)
    {
        // Fixed before the loop, so an animator added during the pass waits for the next call.
        var n = _animators.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (a == null || !a.isActiveAndEnabled) continue;
            try
            {
                a.Step(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                a.gameObject._engine.Report(e, a);
            }
        }
        _animators.RemoveAll(static a => a == null);
        // Read only after the animators have stepped, so a player registered by one of them is
        // still stepped in this call.
        n = _players.Count;
        for (var i = 0; i < n; i++)
        {
            var p = _players[i];
            if (p == null || !p.isActiveAndEnabled) continue;
            try
            {
                p.Step(p.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                p.gameObject._engine.Report(e, p);
            }
        }
        _players.RemoveAll(static p => p == null);
    }

    void IEngineModule.Shutdown()
    {
        _animators.Clear();
        _players.Clear();
    }
}
