using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tweening;

/// <summary>
/// Makes tweens on the current engine (its <see cref="TweenModule"/> is added on first use) and finds them again.
/// A new tween starts on the next animation turn. Defaults: ease out (quadratic), one run, scaled time.
/// </summary>
public static class Tweens
{
    private static TweenModule Module => TweenModule.For(Engine.Current);

    private static Tweener<T> Start<T>(Tweener<T> tween)
    {
        Module.Add(tween);
        return tween;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new Tweener<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(new Tweener<Color>(getter, setter, endValue, duration, static (a, b, t) => Color.LerpUnclamped(a, b, t)));

    /// <summary>A rotation tween along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Start(new Tweener<Quaternion>(getter, setter, endValue, duration, static (a, b, t) => Quaternion.Slerp(a, b, t)));

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/>; no getter needed.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> setter) =>
        Start(new Tweener<float>(() => from, setter, to, duration, static (a, b, t) => a + (b - a) * t));

    /// <summary>An empty sequence, started on the next animation turn; fill it now.</summary>
    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        Module.Add(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).AppendCallback(callback);

    /// <summary>Kills the tweens of a target (or with an id); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        Engine.CurrentOrNull?.GetModule<TweenModule>()?.Kill(targetOrId, complete) ?? 0;

    public static int KillAll(bool complete = false) => Engine.CurrentOrNull?.GetModule<TweenModule>()?.KillAll(complete) ?? 0;

    public static bool IsTweening(object targetOrId) =>
        Engine.CurrentOrNull?.GetModule<TweenModule>()?.IsTweening(targetOrId) ?? false;
}
