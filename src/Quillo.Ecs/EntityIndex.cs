namespace Quillo.Ecs;

/// <summary>
/// Any number of entities per key. Follows its group: an entity is filed under the key read from the record that
/// enters the group and unfiled under the key of the record that leaves it, so a replace moves it to its new key.
/// </summary>
public sealed class EntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Func<TEntity, IComponent, TKey> _getKey;
    private readonly Dictionary<TKey, HashSet<TEntity>> _index = new();

    /// <param name="getKey">
    /// Reads the key from the record passed with the change. Entities already in the group when the index is made
    /// are passed with their record at the matcher's first all-of index (else the first any-of one they hold).
    /// </param>
    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
    {
        this.name = name;
        _getKey = getKey;
        IndexedRecord.Follow(group, OnEntityAdded, OnEntityRemoved);
    }

    public string name { get; }

    /// <summary>The index's own live set for the key, made empty on first request and kept.</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            entities = new HashSet<TEntity>(EntityComparer<TEntity>.Instance);
            _index.Add(key, entities);
        }

        return entities;
    }

    public override string ToString() => "EntityIndex(" + name + ")";

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) =>
        Add(entity, component);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_index.TryGetValue(_getKey(entity, component), out var entities) && entities.Remove(entity))
        {
            entity.Release(this);
        }
    }

    private void Add(TEntity entity, IComponent component)
    {
        if (GetEntities(_getKey(entity, component)).Add(entity))
        {
            entity.Retain(this);
        }
    }
}
