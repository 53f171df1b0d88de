namespace Quillo.Engine;

/// <summary>One engine's clocks: frame deltas, the fixed step and the time scale. Read through <see cref="Time"/>.</summary>
public sealed class TimeState
{
    private float _fixedDeltaTime = 0.02f;
    private float _timeScale = 1f;
    private float _maximumDeltaTime = 1f / 3f;
    private int _maximumFixedStepsPerFrame = 8;
    private float _frameDeltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step's length.</summary>
    public float deltaTime => inFixedTimeStep ? _fixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = MathF.Max(0.0001f, value);
    }

    public float fixedUnscaledDeltaTime => _timeScale > 0f ? _fixedDeltaTime / _timeScale : _fixedDeltaTime;

    /// <summary>How fast scaled time runs; 0 pauses scaled time and the fixed steps.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>The longest frame scaled time will count, so one slow frame cannot demand endless physics steps.</summary>
    public float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = MathF.Max(0.001f, value);
    }

    /// <summary>At most this many fixed steps run in one frame; time owed beyond it is dropped.</summary>
    public int maximumFixedStepsPerFrame
    {
        get => _maximumFixedStepsPerFrame;
        set => _maximumFixedStepsPerFrame = Math.Max(1, value);
    }

    /// <summary>Scaled seconds since the engine started (inside a fixed step: the fixed clock).</summary>
    public float time => inFixedTimeStep ? fixedTime : _time;

    private float _time;

    /// <summary>Scaled seconds at the start of this frame's passes, also inside a fixed step (routine deadlines use it).</summary>
    internal float FrameTime => _time;

    public float fixedTime { get; private set; }
    public float unscaledTime { get; private set; }

    /// <summary>Real seconds since the engine started; in a headless run, the sum of the deltas it was given.</summary>
    public float realtimeSinceStartup => (float)_realtime;

    private double _realtime;

    /// <summary>
    /// Real seconds the frames have carried the game through since the engine started: each frame counts at most
    /// <see cref="maximumDeltaTime"/>, so the part of a stall that scaled time skips is not in it.
    /// </summary>
    public double simulatedRealtime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>Scaled seconds since the last single scene load.</summary>
    public float timeSinceLevelLoad => _time - _levelLoadTime;

    private float _levelLoadTime;

    /// <summary>The frame rate the host should hold; -1 leaves it to the display.</summary>
    public int targetFrameRate { get; set; } = -1;

    public bool inFixedTimeStep { get; private set; }

    /// <summary>Fixed steps taken since the engine started.</summary>
    public long fixedStepCount { get; private set; }

    private float _fixedAccumulator;
    private bool _loadStall;

    /// <summary>
    /// The frame being run stalls for loading (a scene built, a collection asked for): that time is the machine's,
    /// not the game's, so the next frame carries at most one fixed step of game time. Without this the frames after
    /// a level load each run the most fixed steps, which makes them slow in turn, and so on for several frames.
    /// </summary>
    public void IgnoreLoadStall() => _loadStall = true;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        frameCount++;
        unscaledDeltaTime = unscaledDelta;
        unscaledTime += unscaledDelta;
        _realtime += unscaledDelta;
        simulatedRealtime += MathF.Min(unscaledDelta, _maximumDeltaTime);
        var counted = MathF.Min(unscaledDelta, _maximumDeltaTime);
        if (_loadStall)
        {
            counted = MathF.Min(counted, _fixedDeltaTime);
            _loadStall = false;
        }
        _frameDeltaTime = counted * _timeScale;
        _time += _frameDeltaTime;
        _fixedAccumulator += _frameDeltaTime;
    }

    /// <summary>How many fixed steps this frame owes, already capped; the excess is dropped.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (_fixedAccumulator >= _fixedDeltaTime && steps < _maximumFixedStepsPerFrame)
        {
            _fixedAccumulator -= _fixedDeltaTime;
            steps++;
        }
        if (_fixedAccumulator >= _fixedDeltaTime)
            _fixedAccumulator -= MathF.Floor(_fixedAccumulator / _fixedDeltaTime) * _fixedDeltaTime;
        return steps;
    }

    internal void EnterFixedStep()
    {
        fixedTime += _fixedDeltaTime;
        fixedStepCount++;
        inFixedTimeStep = true;
    }

    internal void LeaveFixedStep() => inFixedTimeStep = false;

    internal void MarkLevelLoaded() => _levelLoadTime = _time;
}
