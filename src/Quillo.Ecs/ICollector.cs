namespace Quillo.Ecs;

/// <summary>
/// Gathers the entities that changed in one or more groups, each once, in the order of their first change, and
/// retains them until cleared.
/// </summary>
public interface ICollector<TEntity>
    where TEntity : Entity
{
    int count { get; }

    /// <summary>In order of first change; read it by index to allocate nothing.</summary>
    IReadOnlyList<TEntity> collectedEntities { get; }

    void Activate();

    /// <summary>Stops collecting and drops (and releases) what was collected.</summary>
    void Deactivate();

    /// <summary>
    /// Stops collecting and drops (and releases) what was collected, as <see cref="Deactivate"/> does, but keeps its
    /// place on the groups' events: a pause of a few seconds and <see cref="Activate"/> after it allocate nothing.
    /// A collector done with for good is deactivated, so that its groups let go of it.
    /// </summary>
    void Hold();

    void ClearCollectedEntities();
}
