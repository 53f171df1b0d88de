/*
 * Collects tracks and timed events through chainable Add calls, then writes all track values when
 * sampled. Sampling takes the time as given: Animator wraps or limits it to the state's length
 * before calling SampleAnimation. Events are only stored and kept in order here; Animator reads
 * them and decides which ones a step has passed.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;

namespace Quillo.Engine.Animation;

/// <summary>
/// A timeline of <see cref="length"/> seconds: tracks that set a property from a curve or a tween between two
/// values, and events at given times. Tracks hold their setters, so a clip is built for the objects it moves.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Hides the value type, so that float, vector and colour tracks share one list.
    /// </summary>
    private abstract class Track
    {
        public abstract void Sample(float time);
    }

    private sealed class CurveTrack : Track
    {
        public required Action<float> Setter;
        public required AnimationCurve Curve;
        public override void Sample(float time) => Setter(Curve.Evaluate(time));
    }

    private sealed class TweenTrack<T> : Track
    {
        public required Action<T> Setter;
        public required T From;
        public required T To;
        public required float Start;
        public required float Duration;
        public required Ease Ease;
        /// <summary>
        /// T has no arithmetic of its own here, so each AddTween overload passes the blend for its
        /// type.
        /// </summary>
        public required Func<T, T, float, T> Lerp;

        public override void Sample(float time)
        {
            // Progress stays within 0 to 1: with Start 1 and Duration 2, time 2 gives 0.5. The
            // setter runs outside the span too, writing From before it and To after it. A zero or
            // negative duration jumps at Start, avoiding the division.
            var t = Duration <= 0f ? (time >= Start ? 1f : 0f) : Math.Clamp((time - Start) / Duration, 0f, 1f);
            Setter(Lerp(From, To, Easing.Evaluate(Ease, t)));
        }
    }

    private readonly List<Track> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>
    /// Not worked out from the content: a track or event placed beyond it does not extend it.
    /// </summary>
    public float length { get; set; }

    public bool isLooping { get; set; }

    /// <summary>
    /// A live view of the list, in ascending time as inserted, which is the order Animator fires
    /// them in.
    /// </summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Sets a value from a curve over the clip's time (seconds).</summary>
    public AnimationClip AddCurve(Action<float> setter, AnimationCurve curve)
    {
        _tracks.Add(new CurveTrack { Setter = setter, Curve = curve });
        return this;
    }

    public AnimationClip AddTween(float start, float duration, Action<float> setter, float from, float to, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new TweenTrack<float>
        {
            Setter = setter, From = from, To = to, Start = start, Duration = duration, Ease = ease,
            Lerp = static (a, b, t) => a + (b - a) * t,
        });
        return this;
    }

    public AnimationClip AddTween(float start, float duration, Action<Vector3> setter, Vector3 from, Vector3 to, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new TweenTrack<Vector3>
        {
            Setter = setter, From = from, To = to, Start = start, Duration = duration, Ease = ease,
            Lerp = static (a, b, t) => a + (b - a) * t,
        });
        return this;
    }

    public AnimationClip AddTween(float start, float duration, Action<Vector2> setter, Vector2 from, Vector2 to, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new TweenTrack<Vector2>
        {
            Setter = setter, From = from, To = to, Start = start, Duration = duration, Ease = ease,
            Lerp = static (a, b, t) => a + (b - a) * t,
        });
        return this;
    }

    public AnimationClip AddTween(float start, float duration, Action<Color> setter, Color from, Color to, Ease ease = Ease.OutQuad)
    {
        _tracks.Add(new TweenTrack<Color>
        {
            Setter = setter, From = from, To = to, Start = start, Duration = duration, Ease = ease,
            Lerp = static (a, b, t) => Color.LerpUnclamped(a, b, t),
        });
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        // Walks back from the end past later events only, so equal times keep the order they were
        // added: into 0.2, 0.5, a new 0.5 goes last and a 0.3 goes between. Changing an event's
        // time afterwards does not move it.
        var i = _events.Count;
        while (i > 0 && _events[i - 1].time > animationEvent.time) i--;
        _events.Insert(i, animationEvent);
        return this;
    }

    /// <summary>An event that calls the named method on the animated object's behaviours.</summary>
    public AnimationClip AddEvent(float time, string functionName) =>
        AddEvent(new AnimationEvent { time = time, functionName = functionName });

    public AnimationClip AddEvent(float time, Action callback) => AddEvent(new AnimationEvent { time = time, callback = callback });

    /// <summary>Sets every track to its value at <paramref name="time"/> seconds.</summary>
    public void SampleAnimation(float time)
    {
        // Runs in the order added, so where two tracks set the same property the later one wins,
        // even outside its own span.
        for (var i = 0; i < _tracks.Count; i++) _tracks[i].Sample(time);
    }
}
