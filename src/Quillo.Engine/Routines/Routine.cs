using System.Collections;

namespace Quillo.Engine.Routines;

/// <summary>
/// A running step sequence. Yield one from another routine to wait until it has finished; stop it with
/// <see cref="Stop"/> or through its owner.
/// </summary>
public sealed class Routine
{
    internal readonly Engine _engine;
    internal Behaviour? _owner;
    private IEnumerator?[] _stack = new IEnumerator?[2];
    private int _depth;
    internal bool _done;

    // The current wait.
    internal WaitKind _wait;
    internal int _readyFrame;
    internal long _readyFixedStep;
    internal double _resumeAt;
    internal object? _waitTarget;

    internal Routine(Engine engine, Behaviour? owner, IEnumerator started)
    {
        _engine = engine;
        _owner = owner;
        Started = started;
        _stack[0] = started;
        _depth = 1;
    }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator? Started { get; private set; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone => _done;

    /// <summary>The behaviour the routine belongs to; null for a routine of the engine's own runner.</summary>
    public Behaviour? owner => _owner;

    internal static Routine Finished(Engine engine)
    {
        var routine = new Routine(engine, null, EmptyEnumerator.Instance);
        routine.Finish();
        return routine;
    }

    /// <summary>Ends the routine where it stands; its remaining steps never run.</summary>
    public void Stop()
    {
        if (_done) return;
        var owner = _owner;
        Finish();
        owner?._routines?.Remove(this);
    }

    internal IEnumerator? Top => _depth > 0 ? _stack[_depth - 1] : null;

    internal void Push(IEnumerator nested)
    {
        if (_depth == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[_depth++] = nested;
    }

    internal void Pop() => _stack[--_depth] = null;

    internal int Depth => _depth;

    internal void Finish()
    {
        _done = true;
        Array.Clear(_stack);
        _depth = 0;
        _waitTarget = null;
        _owner = null;
        Started = null;
    }

    private sealed class EmptyEnumerator : IEnumerator
    {
        public static readonly EmptyEnumerator Instance = new();
        public object? Current => null;
        public bool MoveNext() => false;
        public void Reset() { }
    }
}
