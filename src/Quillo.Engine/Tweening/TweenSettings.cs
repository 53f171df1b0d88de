/*
 * Each generic extension writes to the tween it is given and returns that same instance as T, so a
 * chain keeps its concrete type and members such as Tweener's From and Rerun stay reachable at the
 * end. Plain settings are overwritten by the latest call, while callbacks pile up.
 */
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tweening;

/// <summary>Chained settings for any tween; set them before the tween's first turn.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        // Drops a curve set earlier, so the tween is left with the named ease alone; the curve
        // overload leaves ease as it was.
        tween.curve = null;
        return tween;
    }

    /// <summary>Eases by a curve over time 0..1 (its values are the progress).</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.curve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        // A negative delay becomes 0.
        tween.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Runs <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        // A negative count is stored as -1 and zero becomes one run: -5 gives -1, 0 gives 1, 3
        // stays 3.
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>With <paramref name="unscaledTime"/>, runs on real time (through pauses and slow motion).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.isIndependentUpdate = unscaledTime;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>
    /// TweenModule compares targets with Equals in Kill and IsTweening. The shortcuts have already
    /// set their object as target, so a call here replaces it, and killing by the former object no
    /// longer finds the tween.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>
    /// A second key beside the target: Kill and IsTweening accept a match on either. Equals is
    /// used, so two strings with the same content match.
    /// </summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>
    /// Adds to the callbacks already there, which run in the order they were added.
    /// </summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween._onStart += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween._onUpdate += callback;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween._onStepComplete += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween._onComplete += callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween._onKill += callback;
        return tween;
    }
}
