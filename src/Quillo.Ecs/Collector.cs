/*
 * Gathers the entities whose changes the watched groups report, each once and in order of first
 * report, until the caller clears them. The constructor subscribes at once through Activate; from
 * then on group events reach AddEntity, which retains the entity and stores it. The list and the
 * set hold the same entities and must change together. Hold pauses gathering but keeps the
 * subscriptions, while Deactivate drops them; both also empty the collection, and Activate resumes
 * from either.
 */
namespace Quillo.Ecs;

/// <inheritdoc cref="ICollector{TEntity}"/>
public sealed class Collector<TEntity> : ICollector<TEntity>
    where TEntity : Entity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly List<TEntity> _ordered = new();
    private readonly HashSet<TEntity> _collected = new(EntityComparer<TEntity>.Instance);
    private readonly GroupChanged<TEntity> _addEntity;
    // Whether the handler is on the groups' events, and whether it is there but told to gather nothing: a
    // subscription made and dropped again makes new invocation lists, holding makes nothing.
    private bool _subscribed;
    private bool _holding;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new ArgumentException(
                "A collector needs one group event per group, not " + groupEvents.Length + " for " + groups.Length + ".",
                nameof(groupEvents));
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        Activate();
    }

    public int count => _ordered.Count;

    /// <summary>Makes room for at least <paramref name="capacity"/> collected entities, so that the first ones are gathered without allocating.</summary>
    public void Reserve(int capacity)
    {
        if (_ordered.Capacity < capacity)
            _ordered.Capacity = capacity;
        _collected.EnsureCapacity(capacity);
    }

    /// <summary>
    /// This is the live list, not a copy: clearing empties it under anyone still reading it.
    /// </summary>
    public IReadOnlyList<TEntity> collectedEntities => _ordered;

    public void Activate()
    {
        // Reset before the early return, so that a held collector, which is still subscribed,
        // gathers again.
        _holding = false;
        // Subscribed once: activating twice does not collect twice.
        if (_subscribed)
            return;
        _subscribed = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            var groupEvent = _groupEvents[i];
            // A value that is neither Added nor Removed passes both tests and subscribes to both
            // events.
            if (groupEvent != GroupEvent.Removed)
                group.OnEntityAdded += _addEntity;
            if (groupEvent != GroupEvent.Added)
                group.OnEntityRemoved += _addEntity;
        }
    }

    public void Deactivate()
    {
        _holding = false;
        if (_subscribed)
        {
            _subscribed = false;
            for (var i = 0; i < _groups.Length; i++)
            {
                // Removing a handler that was not subscribed does nothing, so the group event need
                // not be checked.
                _groups[i].OnEntityAdded -= _addEntity;
                _groups[i].OnEntityRemoved -= _addEntity;
            }
        }

        ClearCollectedEntities();
    }

    public void Hold()
    {
        if (_subscribed)
            _holding = true;
        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            // Pairs with the Retain in AddEntity; a destroyed entity held by nobody else becomes
            // reusable here.
            _ordered[i].Release(this);
        }

        _ordered.Clear();
        _collected.Clear();
    }

    public override string ToString() => "Collector(" + string.Join<IGroup<TEntity>>(", ", _groups) + ")";

    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_holding)
            return;
        // An entity added, removed and added again between clears is retained and listed once, so
        // one Release balances it.
        if (_collected.Add(entity))
        {
            entity.Retain(this);
            _ordered.Add(entity);
        }
    }
}
