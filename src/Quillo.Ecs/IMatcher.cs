namespace Quillo.Ecs;

/// <summary>
/// Which components an entity must hold: all of one set, at least one of a second, none of a third.
/// Two matchers are equal when their kind and three sets are equal; the names only serve the text form.
/// </summary>
public interface IMatcher<TEntity>
    where TEntity : Entity
{
    /// <summary>Every index the matcher looks at, distinct and ascending.</summary>
    int[] indices { get; }

    int[] allOfIndices { get; }

    int[] anyOfIndices { get; }

    int[] noneOfIndices { get; }

    /// <summary>Entry i names component i; null when the matcher was built from bare indices.</summary>
    string[]? componentNames { get; set; }

    bool Matches(TEntity entity);
}
