namespace Quillo.Engine.Animation;

/// <summary>Advances the running animators in the engine's animation turn, each on scaled or real time.</summary>
public sealed class AnimatorModule : IEngineModule
{
    private readonly List<Animator?> _animators = new(32);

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
        if (i >= 0) _animators[i] = null;
    }

    void IEngineModule.Animate(float deltaTime, float unscaledDeltaTime)
    {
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
    }

    void IEngineModule.Shutdown() => _animators.Clear();
}
