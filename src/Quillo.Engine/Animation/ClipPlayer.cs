namespace Quillo.Engine.Animation;

/// <summary>
/// Plays clips by name without a state machine (a lap banner, a counter's pop): <see cref="Play()"/> starts the
/// default clip from its start, a clip that does not loop stops at its end and raises <see cref="finished"/>.
/// Advanced with the animators, on scaled or real time.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private float _time;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; }

    public AnimatorUpdateMode updateMode { get; set; }

    public float speed { get; set; } = 1f;

    public bool isPlaying { get; private set; }

    /// <summary>Raised when a clip that does not loop reaches its end.</summary>
    public event Action<ClipPlayer, AnimationClip>? finished;

    public void AddClip(AnimationClip animationClip)
    {
        _clips[animationClip.name] = animationClip;
        clip ??= animationClip;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool IsPlaying(string name) => isPlaying && _current?.name == name;

    public bool Play() => clip != null && Start(clip);

    public bool Play(string name) => _clips.TryGetValue(name, out var found) && Start(found);

    private bool Start(AnimationClip played)
    {
        _current = played;
        _time = 0f;
        isPlaying = true;
        played.SampleAnimation(0f);
        return true;
    }

    /// <summary>Stops where the clip is.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Puts the current (or default) clip at <paramref name="time"/> seconds without playing.</summary>
    public void Sample(float time)
    {
        var c = _current ?? clip;
        if (c == null) return;
        _current = c;
        _time = time;
        c.SampleAnimation(time);
    }

    protected override void OnEnable()
    {
        AnimatorModule.For(gameObject._engine).Register(this);
        if (playAutomatically && !isPlaying) Play();
    }

    protected override void OnDisable() => Engine.CurrentOrNull?.GetModule<AnimatorModule>()?.Unregister(this);

    internal void Step(float deltaTime)
    {
        var c = _current;
        if (!isPlaying || c == null) return;
        var before = _time;
        _time += deltaTime * speed;
        var length = c.length;
        if (c.isLooping && length > 0f)
        {
            c.SampleAnimation(_time - MathF.Floor(_time / length) * length);
            FireEvents(c, before, _time, length);
            return;
        }
        var ended = _time >= length;
        c.SampleAnimation(MathF.Min(_time, length));
        FireEvents(c, before, MathF.Min(_time, length), 0f);
        if (!ended) return;
        isPlaying = false;
        finished?.Invoke(this, c);
    }

    private static void FireEvents(AnimationClip c, float from, float to, float loopLength)
    {
        var events = c.events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.callback == null) continue;
            if (loopLength <= 0f)
            {
                if (e.time > from && e.time <= to || (from == 0f && e.time == 0f)) e.callback();
                continue;
            }
            for (var run = MathF.Floor(from / loopLength); run * loopLength <= to; run++)
            {
                var at = run * loopLength + e.time;
                if (at > from && at <= to) e.callback();
            }
        }
    }
}
