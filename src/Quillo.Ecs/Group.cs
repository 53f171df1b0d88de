namespace Quillo.Ecs;

/// <inheritdoc cref="IGroup{TEntity}"/>
public sealed class Group<TEntity> : IGroup<TEntity>
    where TEntity : Entity
{
    private readonly HashSet<TEntity> _entities = new(EntityComparer<TEntity>.Instance);

    internal Group(IMatcher<TEntity> matcher) => this.matcher = matcher;

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher { get; }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity? GetSingleEntity()
    {
        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    return entity;
                }

                return null;
            default:
                throw new EntityException(
                    "Cannot get the single entity from " + this + "! It has " + _entities.Count + " entities.",
                    "A group has a single entity only when one entity at most can match; make sure of that.");
        }
    }

    /// <summary>Makes room for at least <paramref name="capacity"/> entities, so that the first ones come in without allocating.</summary>
    public void Reserve(int capacity) => _entities.EnsureCapacity(capacity);

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        if (buffer.Capacity < _entities.Count)
        {
            buffer.Capacity = _entities.Count;
        }

        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }

        return buffer;
    }

    public override string ToString() => "Group(" + matcher + ")";

    /// <summary>Adds or removes the entity as the matcher says, raising no event; the context raises them afterwards.</summary>
    internal GroupChange HandleEntitySilently(TEntity entity)
    {
        if (matcher.Matches(entity))
        {
            // A destroyed entity is losing its components one by one; a none-of matcher must not take it in.
            if (entity.isEnabled && _entities.Add(entity))
            {
                entity.Retain(this);
                return GroupChange.Added;
            }

            return GroupChange.None;
        }

        if (_entities.Remove(entity))
        {
            // The context still retains the entity while its groups raise their events.
            entity.Release(this);
            return GroupChange.Removed;
        }

        return GroupChange.None;
    }

    internal void RaiseChange(GroupChange change, TEntity entity, int index, IComponent component)
    {
        if (change == GroupChange.Added)
        {
            OnEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (change == GroupChange.Removed)
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (_entities.Contains(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
            OnEntityAdded?.Invoke(this, entity, index, newComponent);
            OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }
}
