namespace Quillo.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter: the start value is read when the delay ends (or, with
/// <see cref="From"/>, the given value becomes the start and the current one the end), and each change sets
/// the blend of start and end.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start;
    private T _end;
    private bool _from;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp ?? throw new ArgumentNullException(nameof(lerp));
        _end = endValue;
        _start = endValue;
    }

    public T startValue => _start;
    public T endValue => _end;

    /// <summary>Runs from the given value to the current one instead; the value jumps to the given one now.</summary>
    public Tweener<T> From()
    {
        if (_from || hasStarted) return this;
        _from = true;
        _start = _end;
        _end = _getter();
        _setter(_start);
        return this;
    }

    /// <summary>A new end value; the tween goes on from where it is when <paramref name="restartFromCurrent"/>.</summary>
    public Tweener<T> ChangeEndValue(T endValue, bool restartFromCurrent = false)
    {
        _end = endValue;
        if (restartFromCurrent && hasStarted)
        {
            _start = _getter();
            Goto(0f, true);
        }
        return this;
    }

    /// <summary>
    /// Plays it again as if just made, to <paramref name="endValue"/>: its delay first, then from what the getter reads
    /// then. For a tween kept with its auto-kill off and run again and again without making a new one each time; a
    /// killed tween stays killed.
    /// </summary>
    public Tweener<T> Rerun(T endValue)
    {
        _end = endValue;
        Rewind();
        return this;
    }

    protected override void OnBegin()
    {
        if (!_from) _start = _getter();
    }

    protected override void Apply(float eased, float t) => _setter(_lerp(_start, _end, eased));
}
