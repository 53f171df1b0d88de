namespace Quillo.Ecs;

/// <summary>
/// Runs on the entities its collector gathered since the last run: those that pass <see cref="Filter"/> at run
/// time, in the order of their first change, once per batch.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = new();
    private string? _text;

    /// <summary>Collects from this moment on, with the collector that <see cref="GetTrigger"/> builds.</summary>
    protected ReactiveSystem(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    /// <summary>Makes room for a batch of at least <paramref name="capacity"/> entities in the collector and the batch handed on.</summary>
    public void Reserve(int capacity)
    {
        if (_buffer.Capacity < capacity)
            _buffer.Capacity = capacity;
        if (_collector is Collector<TEntity> collector)
            collector.Reserve(capacity);
    }

    /// <summary>Stops collecting; what was collected is dropped and never delivered.</summary>
    public void Deactivate() => _collector.Deactivate();

    public void Hold() => _collector.Hold();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }

        // The batch is released whatever happens, a throwing Filter included; otherwise the next run could not
        // retain the same entities again.
        try
        {
            var collected = _collector.collectedEntities;
            for (var i = 0; i < collected.Count; i++)
            {
                var entity = collected[i];
                if (Filter(entity))
                {
                    entity.Retain(this);
                    _buffer.Add(entity);
                }
            }

            _collector.ClearCollectedEntities();
            if (_buffer.Count > 0)
            {
                Execute(_buffer);
            }
        }
        finally
        {
            for (var i = 0; i < _buffer.Count; i++)
            {
                _buffer[i].Release(this);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => _text ??= "ReactiveSystem(" + GetType().Name + ")";
}
