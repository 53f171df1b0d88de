namespace Quillo.Ecs;

/// <summary>A matcher complete with its none-of set.</summary>
public interface INoneOfMatcher<TEntity> : IMatcher<TEntity>
    where TEntity : Entity
{
}
