namespace Quillo.Ecs;

/// <summary>
/// Owns a kind of entity: makes and reuses them, keeps one group per matcher current and holds the entity indices.
/// A component change updates only the groups whose matcher looks at that index.
/// </summary>
public class Context<TEntity> : IContext<TEntity>
    where TEntity : Entity
{
    private readonly int _startCreationIndex;
    private readonly Func<Entity, IAERC> _aercFactory;
    private readonly Func<TEntity> _entityFactory;

    private readonly HashSet<TEntity> _entities = new(EntityComparer<TEntity>.Instance);
    private readonly Stack<TEntity> _reusableEntities = new();
    private readonly HashSet<TEntity> _retainedEntities = new(EntityComparer<TEntity>.Instance);
    private readonly List<TEntity> _destroyBuffer = new();

    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Stack<List<GroupChange>> _changeListPool = new();
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new(StringComparer.Ordinal);

    // Made once so that subscribing a reused entity allocates nothing.
    private readonly Action<Entity, int, IComponent> _updateGroupsAddedOrRemoved;
    private readonly Action<Entity, int, IComponent, IComponent> _updateGroupsReplaced;
    private readonly Action<Entity> _onEntityReleased;
    private readonly Action<Entity> _onDestroyEntity;

    private int _creationIndex;

    public Context(
        int totalComponents,
        int startCreationIndex,
        ContextInfo contextInfo,
        Func<Entity, IAERC> aercFactory,
        Func<TEntity> entityFactory)
    {
        if (contextInfo.componentNames.Length != totalComponents)
        {
            throw new EntityException(
                "Invalid context info for '" + contextInfo.name + "'! It names " + contextInfo.componentNames.Length
                + " components but the context has " + totalComponents + ".",
                "The context info must name every component index exactly once.");
        }

        this.totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        this.contextInfo = contextInfo;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        componentPools = new Stack<IComponent>?[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];

        _updateGroupsAddedOrRemoved = UpdateGroupsAddedOrRemoved;
        _updateGroupsReplaced = UpdateGroupsReplaced;
        _onEntityReleased = OnEntityReleased;
        _onDestroyEntity = OnDestroyEntity;
    }

    public int totalComponents { get; }

    public Stack<IComponent>?[] componentPools { get; }

    public ContextInfo contextInfo { get; }

    public int count => _entities.Count;

    public int reusableEntitiesCount => _reusableEntities.Count;

    public int retainedEntitiesCount => _retainedEntities.Count;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, totalComponents, componentPools, contextInfo, _aercFactory(entity));
        }

        _entities.Add(entity);
        entity.Retain(this);
        entity.OnComponentAdded += _updateGroupsAddedOrRemoved;
        entity.OnComponentRemoved += _updateGroupsAddedOrRemoved;
        entity.OnComponentReplaced += _updateGroupsReplaced;
        entity.OnEntityReleased += _onEntityReleased;
        entity.OnDestroyEntity += _onDestroyEntity;
        return entity;
    }

    /// <summary>
    /// Makes free entities until at least <paramref name="count"/> wait to be reused, so that a scene making that many
    /// more in its busiest moments (a pick-up, a warning, a hit) makes them without allocating. Nothing is raised and
    /// no creation index is used up.
    /// </summary>
    public void Reserve(int count)
    {
        while (_reusableEntities.Count < count)
        {
            var entity = _entityFactory();
            entity.Initialize(0, totalComponents, componentPools, contextInfo, _aercFactory(entity));
            // Held and let go once, as a made and destroyed entity is: its set of holders is ready for the next ones.
            entity.Retain(this);
            entity.Release(this);
            entity.InternalDestroy();
            _reusableEntities.Push(entity);
        }
        // And the sets they join once made (and, destroyed, while still held): made later, all at once, they grow neither.
        _entities.EnsureCapacity(_entities.Count + _reusableEntities.Count);
        _retainedEntities.EnsureCapacity(_retainedEntities.Count + _reusableEntities.Count);
    }

    /// <summary>Makes room in every group made so far for at least <paramref name="capacity"/> entities.</summary>
    public void ReserveGroups(int capacity)
    {
        foreach (var group in _groups.Values)
            group.Reserve(capacity);
        // And the lists a change gathers its groups' answers in, one for each listener that changes an entity in turn.
        var most = 0;
        foreach (var watchers in _groupsForIndex)
            most = Math.Max(most, watchers?.Count ?? 0);
        while (_changeListPool.Count < ReadyChangeLists)
            _changeListPool.Push(new List<GroupChange>(most));
        foreach (var changes in _changeListPool)
        {
            if (changes.Capacity < most)
                changes.Capacity = most;
        }
    }

    private const int ReadyChangeLists = 4;

    /// <summary>
    /// Makes every record index's pool of released records ready for at least <paramref name="capacity"/> of them, so
    /// that the first record of a kind removed or destroyed in a scene's busiest moments goes back without allocating,
    /// and puts a new record in each empty one: the first of a kind added then takes it instead of making the
    /// runtime ready to make its type in that moment.
    /// </summary>
    public void ReserveComponentPools(int capacity)
    {
        var types = contextInfo?.componentTypes ?? [];
        for (var i = 0; i < componentPools.Length; i++)
        {
            var pool = componentPools[i] ??= new Stack<IComponent>(capacity);
            pool.EnsureCapacity(capacity);
            if (pool.Count == 0 && i < types.Length && types[i] is { } type && type.GetConstructor(Type.EmptyTypes) != null)
                pool.Push((IComponent)Activator.CreateInstance(type)!);
        }
    }

    /// <summary>
    /// Fills every record index's pool with new records until it holds <paramref name="count"/>: the first of a kind
    /// added to that many entities in one moment (every car's first pass through a race's systems) takes ready ones.
    /// Each pool keeps room for <paramref name="room"/> more released records besides.
    /// </summary>
    public void FillComponentPools(int count, int room)
    {
        var types = contextInfo?.componentTypes ?? [];
        for (var i = 0; i < componentPools.Length; i++)
        {
            if (i >= types.Length || types[i] is not { } type || type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            var pool = componentPools[i] ??= new Stack<IComponent>(count + room);
            pool.EnsureCapacity(Math.Max(pool.Count, count) + room);
            while (pool.Count < count)
                pool.Push((IComponent)Activator.CreateInstance(type)!);
        }
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    public void DestroyAllEntities()
    {
        GetEntities(_destroyBuffer);
        try
        {
            for (var i = 0; i < _destroyBuffer.Count; i++)
            {
                // A listener reacting to one destruction may already have destroyed a later entity.
                var entity = _destroyBuffer[i];
                if (entity.isEnabled)
                {
                    entity.Destroy();
                }
            }
        }
        finally
        {
            _destroyBuffer.Clear();
        }
    }

    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    public void Reset()
    {
        DestroyAllEntities();
        ResetCreationIndex();
    }

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = new Group<TEntity>(matcher);
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        var indices = matcher.indices;
        for (var i = 0; i < indices.Length; i++)
        {
            var watchers = _groupsForIndex[indices[i]] ??= new List<Group<TEntity>>();
            watchers.Add(group);
        }

        return group;
    }

    public ICollector<TEntity> CreateCollector(IMatcher<TEntity> matcher) =>
        new Collector<TEntity>(GetGroup(matcher), GroupEvent.Added);

    public ICollector<TEntity> CreateCollector(params TriggerOnEvent<TEntity>[] triggers)
    {
        var groups = new IGroup<TEntity>[triggers.Length];
        var groupEvents = new GroupEvent[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            groups[i] = GetGroup(triggers[i].matcher);
            groupEvents[i] = triggers[i].groupEvent;
        }

        return new Collector<TEntity>(groups, groupEvents);
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.name, entityIndex))
        {
            throw new EntityException(
                "Cannot add entity index '" + entityIndex.name + "' to " + this + "! It already has one of that name.",
                "Index names are unique within a context.");
        }
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw new EntityException(
                "Cannot get entity index '" + name + "' from " + this + "! It has none of that name.",
                "Add the index to the context before looking entities up in it.");

    public override string ToString() => contextInfo.name;

    private void UpdateGroupsAddedOrRemoved(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        // Every group settles its membership before any event is raised, so listeners see consistent groups.
        // Listeners may change entities in turn, hence a pool of change lists rather than one.
        var typed = (TEntity)entity;
        var changes = _changeListPool.Count > 0 ? _changeListPool.Pop() : new List<GroupChange>();
        try
        {
            for (var i = 0; i < groups.Count; i++)
            {
                changes.Add(groups[i].HandleEntitySilently(typed));
            }

            for (var i = 0; i < changes.Count; i++)
            {
                groups[i].RaiseChange(changes[i], typed, index, component);
            }
        }
        finally
        {
            changes.Clear();
            _changeListPool.Push(changes);
        }
    }

    private void UpdateGroupsReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var typed = (TEntity)entity;
        var n = groups.Count;
        for (var i = 0; i < n; i++)
        {
            groups[i].UpdateEntity(typed, index, previousComponent, newComponent);
        }
    }

    private void OnDestroyEntity(Entity entity)
    {
        var typed = (TEntity)entity;
        if (!_entities.Remove(typed))
        {
            throw new EntityException(
                "Cannot destroy " + entity + "! It does not belong to " + this + ".",
                "Entities are destroyed through the context that made them.");
        }

        entity.InternalDestroy();
        if (entity.retainCount == 1)
        {
            // Nobody else holds it: straight back to the free list without raising the release event.
            entity.OnEntityReleased -= _onEntityReleased;
            entity.Release(this);
            entity.RemoveAllOnEntityReleasedHandlers();
            _reusableEntities.Push(typed);
        }
        else
        {
            _retainedEntities.Add(typed);
            entity.Release(this);
        }
    }

    private void OnEntityReleased(Entity entity)
    {
        if (entity.isEnabled)
        {
            // Only a holder other than the context can have let go; the context still holds a live entity.
            return;
        }

        var typed = (TEntity)entity;
        entity.RemoveAllOnEntityReleasedHandlers();
        _retainedEntities.Remove(typed);
        _reusableEntities.Push(typed);
    }
}
