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

    internal void Register(Animator animator) => Register(_animators, animator);

    internal void Unregister(Animator animator) => Unregister(_animators, animator);

    internal void Register(ClipPlayer player) => Register(_players, player);

    internal void Unregister(ClipPlayer player) => Unregister(_players, player);

    void IEngineModule.Animate(float deltaTime, float unscaledDeltaTime)
    {
        Step(_animators, deltaTime, unscaledDeltaTime);
        Step(_players, deltaTime, unscaledDeltaTime);
    }

    private static void Register<T>(List<T?> list, T item) where T : Behaviour
    {
        if (!list.Contains(item)) list.Add(item);
    }

    // A slot is emptied rather than removed, so that one leaving while the list is stepped skips no one.
    private static void Unregister<T>(List<T?> list, T item) where T : Behaviour
    {
        var i = list.IndexOf(item);
        if (i >= 0) list[i] = null;
    }

    private static void Step<T>(List<T?> list, float deltaTime, float unscaledDeltaTime) where T : Behaviour, IStepped
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var a = list[i];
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
        list.RemoveAll(static a => a == null);
    }

    void IEngineModule.Shutdown()
    {
        _animators.Clear();
        _players.Clear();
    }
}
