namespace Quillo.Ecs;

/// <summary>A context of one entity type: makes entities, keeps groups current, builds collectors.</summary>
public interface IContext<TEntity> : IContext
    where TEntity : Entity
{
    /// <summary>A fresh, enabled, empty entity; a destroyed entity nobody holds is reused first.</summary>
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    /// <summary>Empties the buffer and fills it with every entity of the context.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The one group of matchers equal to this one, made on first request and kept current.</summary>
    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);

    /// <summary>A collector of the entities that enter the matcher's group or change while in it.</summary>
    ICollector<TEntity> CreateCollector(IMatcher<TEntity> matcher);

    ICollector<TEntity> CreateCollector(params TriggerOnEvent<TEntity>[] triggers);
}
