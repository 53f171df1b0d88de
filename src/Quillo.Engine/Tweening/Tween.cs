using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tweening;

/// <summary>
/// Something that changes over time: after <see cref="delay"/>, <see cref="loops"/> runs of
/// <see cref="duration"/> seconds each (-1: for ever), eased by <see cref="ease"/> or by an animation curve, on
/// scaled or real time. Callbacks: OnStart when the delay ends, OnUpdate after every change, OnStepComplete after
/// each loop, OnComplete at the end, OnKill when it is taken away. A finished tween is killed unless
/// <see cref="autoKill"/> is off. Tweens are advanced by the <see cref="TweenModule"/> after the routines.
/// </summary>
public abstract class Tween
{
    internal TweenModule? _module;
    internal Sequence? _parent;
    private float _delayLeft;
    private bool _delayStarted;
    private float _position;
    private int _completedLoops;
    private bool _started;

    protected Tween(float duration) => this.duration = MathF.Max(0f, float.IsFinite(duration) ? duration : 0f);

    public float duration { get; internal set; }

    public float delay { get; internal set; }

    public Ease ease { get; internal set; } = Ease.OutQuad;

    /// <summary>When set, the curve (time 0..1 to progress) replaces <see cref="ease"/>.</summary>
    public AnimationCurve? curve { get; internal set; }

    /// <summary>How many times it runs; -1 for ever.</summary>
    public int loops { get; internal set; } = 1;

    public LoopType loopType { get; internal set; }

    /// <summary>Advances on real time, unaffected by the time scale and by pausing the game.</summary>
    public bool isIndependentUpdate { get; internal set; }

    /// <summary>Speed of this tween alone.</summary>
    public float timeScale { get; set; } = 1f;

    public bool autoKill { get; internal set; } = true;

    /// <summary>What the tween changes; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? target { get; internal set; }

    public object? id { get; internal set; }

    internal Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    public bool isActive { get; private set; } = true;
    public bool isPlaying { get; private set; } = true;
    public bool isComplete { get; private set; }

    /// <summary>Seconds run since the delay ended, every loop counted.</summary>
    public float elapsed => _position;

    public int completedLoops => _completedLoops;

    /// <summary>The delay and every loop; infinity for endless loops.</summary>
    public float fullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    internal bool isNested => _parent != null;

    public void Pause() => isPlaying = false;

    public void Play()
    {
        if (isActive) isPlaying = true;
    }

    public void TogglePause() => isPlaying = !isPlaying && isActive;

    /// <summary>Takes the tween away, leaving what it changed where it is (or at its end with <paramref name="complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete && !isComplete) Complete();
        if (!isActive) return;
        isActive = false;
        isPlaying = false;
        OnKilled();
        _onKill?.Invoke();
    }

    /// <summary>Called once when the tween is killed.</summary>
    internal virtual void OnKilled() { }

    /// <summary>Back to before its first change, for a looping sequence that plays its children again.</summary>
    internal void ResetForLoop()
    {
        _position = 0f;
        _completedLoops = 0;
        isComplete = false;
        isPlaying = true;
    }

    internal bool hasStarted => _started;

    /// <summary>Jumps to the end (the last loop's end; endless tweens end their current loop) and completes.</summary>
    public void Complete()
    {
        if (!isActive || isComplete) return;
        if (!_started) Begin();
        var end = loops < 0 ? (_completedLoops + 1) * duration : duration * loops;
        MoveTo(end, true);
    }

    /// <summary>Goes back to the start, before the delay, and plays.</summary>
    public void Restart()
    {
        if (!isActive) return;
        _position = 0f;
        _completedLoops = 0;
        isComplete = false;
        _delayLeft = delay;
        _delayStarted = true;
        if (_started) Render(0f);
        isPlaying = true;
    }

    /// <summary>Back to before its delay and playing, as if just made; a killed tween stays killed.</summary>
    private protected void Rewind()
    {
        if (!isActive) return;
        _position = 0f;
        _completedLoops = 0;
        isComplete = false;
        _started = false;
        _delayStarted = false;
        _delayLeft = 0f;
        isPlaying = true;
    }

    /// <summary>Goes to <paramref name="time"/> seconds after the delay (every loop counted).</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!isActive) return;
        _delayLeft = 0f;
        _delayStarted = true;
        if (!_started) Begin();
        MoveTo(MathF.Max(0f, time), true);
        isPlaying = andPlay && !isComplete;
    }

    /// <summary>Called by the module with this frame's seconds (already picked scaled or real).</summary>
    internal void Advance(float seconds)
    {
        if (!isActive || !isPlaying || isComplete) return;
        seconds *= timeScale;
        if (!_delayStarted)
        {
            _delayStarted = true;
            _delayLeft = delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= seconds;
            if (_delayLeft > 0f) return;
            seconds = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started) Begin();
        MoveTo(_position + seconds, false);
    }

    private void Begin()
    {
        _started = true;
        OnBegin();
        _onStart?.Invoke();
    }

    /// <summary>A sequence places its children by time; the child's own delay counts as part of it.</summary>
    internal void SetSequencePosition(float time)
    {
        if (!isActive) return;
        if (time < delay)
        {
            if (_started && time <= 0f) Render(0f);
            return;
        }
        if (!_started) Begin();
        MoveTo(time - delay, true);
    }

    private void MoveTo(float position, bool jump)
    {
        _ = jump; // a jump and a step are handled alike; kept for callers that say which they are
        MoveToCore(position);
    }

    private void MoveToCore(float position)
    {
        var end = loops < 0 ? float.PositiveInfinity : duration * loops;
        var finished = position >= end;
        if (finished) position = end;
        _position = position;
        if (duration <= 0f)
        {
            Render(1f);
            _completedLoops = loops < 0 ? _completedLoops + 1 : loops;
            if (loops >= 0) Finish();
            return;
        }
        var loop = (int)MathF.Floor(position / duration);
        var local = position - loop * duration;
        if (finished && loops >= 0)
        {
            loop = loops - 1;
            local = duration;
        }
        var t = local / duration;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        OnLoop(loop);
        Render(t);
        _onUpdate?.Invoke();
        var done = finished && loops >= 0 ? loops : loop;
        while (_completedLoops < done)
        {
            _completedLoops++;
            _onStepComplete?.Invoke();
        }
        if (finished && loops >= 0) Finish();
    }

    private void Finish()
    {
        if (isComplete) return;
        isComplete = true;
        isPlaying = false;
        _onComplete?.Invoke();
        if (autoKill && _parent == null) Kill();
    }

    private void Render(float t) => Apply(curve != null ? curve.Evaluate(t) : Easing.Evaluate(ease, t), t);

    /// <summary>Called once, when the delay has run out: capture start values here.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Called before each change with the loop being played.</summary>
    protected virtual void OnLoop(int loop) { }

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> (raw progress <paramref name="t"/>) of the current loop.</summary>
    protected abstract void Apply(float eased, float t);
}
