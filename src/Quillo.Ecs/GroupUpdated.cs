namespace Quillo.Ecs;

/// <summary>A member of a group had a component replaced and stays in the group.</summary>
public delegate void GroupUpdated<TEntity>(
    IGroup<TEntity> group,
    TEntity entity,
    int index,
    IComponent previousComponent,
    IComponent newComponent)
    where TEntity : Entity;
