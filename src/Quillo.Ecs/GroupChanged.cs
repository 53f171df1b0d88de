namespace Quillo.Ecs;

/// <summary>An entity entered or left a group; index and component are those of the change that moved it.</summary>
public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;
