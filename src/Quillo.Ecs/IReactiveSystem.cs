namespace Quillo.Ecs;

/// <summary>An execute system fed by a collector, which can be switched off and emptied.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    /// <summary>Collects nothing until activated again, dropping what was collected, and allocates nothing doing it (see <see cref="ICollector{TEntity}.Hold"/>).</summary>
    void Hold();

    void Clear();

    /// <summary>Makes room for a batch of at least <paramref name="capacity"/> entities ahead of the first one.</summary>
    void Reserve(int capacity);
}
