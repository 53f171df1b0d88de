namespace Quillo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts one with the last appended or joined one, <see cref="Insert"/> at a given time;
/// callbacks are put the same ways. Tweens in a sequence are driven by it (their own delays and loops kept) and
/// are no longer advanced on their own. Events happen in time order: a callback at 0.3 s runs before a tween
/// that ends at 0.5 s completes, even when one frame passes both. A sequence runs linearly unless eased.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public float Time;
        public float End;
    }

    private readonly List<Item> _items = new();
    private float _cursor;
    private float _lastStart;
    private float _last = -1f;
    private int _loop;

    public Sequence() : base(0f) => ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        Add(tween, _cursor);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Add(tween, _lastStart);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        Add(tween, MathF.Max(0f, time));
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> before everything already in the sequence.</summary>
    public Sequence Prepend(Tween tween)
    {
        Shift(tween.fullDuration);
        Add(tween, 0f);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _cursor += MathF.Max(0f, seconds);
        duration = MathF.Max(duration, _cursor);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(MathF.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_cursor, callback);

    public Sequence JoinCallback(Action callback) => InsertCallback(_lastStart, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureNotStarted();
        time = MathF.Max(0f, time);
        _items.Add(new Item { Callback = callback, Time = time, End = time });
        duration = MathF.Max(duration, time);
        return this;
    }

    private void Add(Tween tween, float start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureNotStarted();
        if (tween == this || tween._parent != null) throw new InvalidOperationException("a tween can be in one sequence only");
        if (float.IsInfinity(tween.fullDuration)) throw new ArgumentException("a tween that loops for ever cannot be in a sequence", nameof(tween));
        tween._module?.Detach(tween);
        tween._parent = this;
        var end = start + tween.fullDuration;
        _items.Add(new Item { Tween = tween, Time = start, End = end });
        _lastStart = start;
        _cursor = MathF.Max(_cursor, end);
        duration = MathF.Max(duration, end);
    }

    private void Shift(float seconds)
    {
        EnsureNotStarted();
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.Time += seconds;
            item.End += seconds;
            _items[i] = item;
        }
        _cursor += seconds;
        _lastStart += seconds;
        duration += seconds;
    }

    private void EnsureNotStarted()
    {
        if (hasStarted) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    protected override void OnLoop(int loop)
    {
        if (loop == _loop) return;
        _loop = loop;
        if (loopType == LoopType.Yoyo) return;
        // A new loop of a restarting sequence plays its children again from their start.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var child = _items[i].Tween;
            if (child == null || !child.hasStarted) continue;
            child.ResetForLoop();
            child.SetSequencePosition(0f);
        }
        _last = -1f;
    }

    protected override void Apply(float eased, float t) => MoveTo(eased * duration);

    private void MoveTo(float time)
    {
        if (time < _last)
        {
            // Backwards (a yoyo loop): children follow, callbacks stay quiet.
            Place(time, fire: false);
            return;
        }
        // Forwards: stop at every start, end and callback on the way, in time order.
        while (true)
        {
            var next = float.PositiveInfinity;
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Time > _last && item.Time < time && item.Time < next) next = item.Time;
                if (item.End > _last && item.End < time && item.End < next) next = item.End;
            }
            if (float.IsPositiveInfinity(next)) break;
            Place(next, fire: true);
        }
        Place(time, fire: true);
    }

    private void Place(float time, bool fire)
    {
        var last = _last;
        // Children that move one value in turn must leave it as the one playing now has it. Going forwards, a
        // child not reached yet is left alone (a restarted round has put it back already). Going backwards, those
        // not reached go back to their start first, the latest first so the earliest start stays.
        if (!fire)
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var child = _items[i].Tween;
                if (child != null && child.hasStarted && time < _items[i].Time) child.SetSequencePosition(0f);
            }
        }
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Callback != null)
            {
                if (fire && item.Time > last && item.Time <= time) item.Callback();
                continue;
            }
            if (time < item.Time) continue;
            // At or past its end the child is given its end exactly, whatever the rounding of start + length.
            item.Tween!.SetSequencePosition(time >= item.End ? float.PositiveInfinity : time - item.Time);
        }
        _last = time;
    }

    internal override void OnKilled()
    {
        for (var i = 0; i < _items.Count; i++) _items[i].Tween?.Kill();
    }
}
