namespace Quillo.Ecs;

/// <summary>Which record an entity index reads the key from for entities that were in the group before it.</summary>
internal static class IndexedRecord
{
    public static IComponent Of<TEntity>(IMatcher<TEntity> matcher, TEntity entity)
        where TEntity : Entity
    {
        if (matcher.allOfIndices.Length > 0)
        {
            return entity.GetComponent(matcher.allOfIndices[0]);
        }

        var anyOf = matcher.anyOfIndices;
        for (var i = 0; i < anyOf.Length; i++)
        {
            if (entity.HasComponent(anyOf[i]))
            {
                return entity.GetComponent(anyOf[i]);
            }
        }

        return entity.GetComponent(matcher.indices[0]);
    }
}
