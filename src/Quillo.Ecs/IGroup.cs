namespace Quillo.Ecs;

/// <summary>
/// The live set of a context's entities that match one matcher. A replace on a member raises removed with the old
/// record, added with the new one, then updated, so removed-triggered collectors and entity indices see it too.
/// </summary>
public interface IGroup<TEntity>
    where TEntity : Entity
{
    event GroupChanged<TEntity>? OnEntityAdded;

    event GroupChanged<TEntity>? OnEntityRemoved;

    event GroupUpdated<TEntity>? OnEntityUpdated;

    int count { get; }

    IMatcher<TEntity> matcher { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>Null for an empty group, the member of a group of one; more members are an error.</summary>
    TEntity? GetSingleEntity();

    /// <summary>Empties the buffer, fills it with the members in group order and returns it; allocates nothing once the buffer is large enough.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);
}
