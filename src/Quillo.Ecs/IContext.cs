namespace Quillo.Ecs;

/// <summary>A context seen without its entity type: what the shared holder and tools need of it.</summary>
public interface IContext
{
    int totalComponents { get; }

    /// <summary>One pool per component index, created on first use and shared by the context's entities.</summary>
    Stack<IComponent>?[] componentPools { get; }

    ContextInfo contextInfo { get; }

    /// <summary>Makes each index's pool ready for at least <paramref name="capacity"/> released records.</summary>
    void ReserveComponentPools(int capacity);

    /// <summary>Makes room in each group made so far for at least <paramref name="capacity"/> entities.</summary>
    void ReserveGroups(int capacity);

    /// <summary>Entities alive in the context.</summary>
    int count { get; }

    /// <summary>Destroyed entities released by every holder and waiting for reuse.</summary>
    int reusableEntitiesCount { get; }

    /// <summary>Destroyed entities still retained by a holder.</summary>
    int retainedEntitiesCount { get; }

    void DestroyAllEntities();

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    void ResetCreationIndex();

    /// <summary>Destroys every entity and numbers new ones from the first creation index again.</summary>
    void Reset();
}
