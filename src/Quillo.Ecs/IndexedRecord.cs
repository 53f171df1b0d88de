namespace Quillo.Ecs;

/// <summary>
/// How an entity index follows its group, and which record it reads the key from for entities that were in the group
/// before it.
/// </summary>
internal static class IndexedRecord
{
    /// <summary>Files the group's present entities through <paramref name="added"/>, then follows its changes.</summary>
    public static void Follow<TEntity>(IGroup<TEntity> group, GroupChanged<TEntity> added, GroupChanged<TEntity> removed)
        where TEntity : Entity
    {
        var buffer = group.GetEntities(new List<TEntity>());
        for (var i = 0; i < buffer.Count; i++)
        {
            var index = IndexOf(group.matcher, buffer[i]);
            added(group, buffer[i], index, buffer[i].GetComponent(index));
        }

        group.OnEntityAdded += added;
        group.OnEntityRemoved += removed;
    }

    private static int IndexOf<TEntity>(IMatcher<TEntity> matcher, TEntity entity)
        where TEntity : Entity
    {
        if (matcher.allOfIndices.Length > 0)
        {
            return matcher.allOfIndices[0];
        }

        var anyOf = matcher.anyOfIndices;
        for (var i = 0; i < anyOf.Length; i++)
        {
            if (entity.HasComponent(anyOf[i]))
            {
                return anyOf[i];
            }
        }

        return matcher.indices[0];
    }
}
