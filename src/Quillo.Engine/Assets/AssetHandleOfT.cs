namespace Quillo.Engine.Assets;

/// <summary>A keyed asset operation with a typed result.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    private readonly Func<T?> _work;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(int createdFrame, Func<T?> work) : base(createdFrame) => _work = work;

    public T? Result { get; private set; }

    public override object? ResultObject => Result;

    /// <summary>Called when done; a handler added after that is called at once.</summary>
    public event Action<AssetHandle<T>>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Runs the work now (at a frame's end) and reports the outcome.</summary>
    internal override void Finish(Engine engine)
    {
        if (IsDone) return;
        try
        {
            Result = _work();
            Status = Result != null ? AssetStatus.Succeeded : AssetStatus.Failed;
            if (Result == null) OperationException = new KeyNotFoundException("nothing was found under the key");
        }
        catch (Exception e)
        {
            Status = AssetStatus.Failed;
            OperationException = e;
        }
        Complete(engine);
    }

    internal void Complete(Engine engine, T? result, AssetStatus status)
    {
        if (IsDone) return;
        Result = result;
        Status = status;
        Complete(engine);
    }

    private void Complete(Engine engine)
    {
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers != null) engine.Guard(this, handlers);
    }
}
