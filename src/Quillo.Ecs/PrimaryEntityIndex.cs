namespace Quillo.Ecs;

/// <summary>
/// At most one entity per key. Follows its group: an entity is filed under the key read from the record that enters
/// the group and unfiled under the key of the record that leaves it, so a replace moves it to its new key.
/// </summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : Entity
    where TKey : notnull
{
    private readonly Func<TEntity, IComponent, TKey> _getKey;
    private readonly Dictionary<TKey, TEntity> _index = new();

    /// <param name="getKey">
    /// Reads the key from the record passed with the change. Entities already in the group when the index is made
    /// are passed with their record at the matcher's first all-of index (else the first any-of one they hold).
    /// </param>
    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
    {
        this.name = name;
        _getKey = getKey;
        IndexedRecord.Follow(group, OnEntityAdded, OnEntityRemoved);
    }

    public string name { get; }

    public int count => _index.Count;

    public bool HasEntity(TKey key) => _index.ContainsKey(key);

    /// <summary>The entity filed under the key, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.GetValueOrDefault(key);

    public override string ToString() => "PrimaryEntityIndex(" + name + ")";

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component) =>
        Add(entity, component);

    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var key = _getKey(entity, component);
        if (_index.TryGetValue(key, out var filed) && ReferenceEquals(filed, entity))
        {
            _index.Remove(key);
            entity.Release(this);
        }
    }

    private void Add(TEntity entity, IComponent component)
    {
        var key = _getKey(entity, component);
        if (_index.TryGetValue(key, out var filed))
        {
            throw new EntityException(
                "Entity for key '" + key + "' already exists in " + this + "! " + filed + " has it, "
                + entity + " cannot have it too.",
                "A primary entity index allows one entity per key; keep the keys distinct.");
        }

        _index.Add(key, entity);
        entity.Retain(this);
    }
}
