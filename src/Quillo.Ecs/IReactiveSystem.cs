namespace Quillo.Ecs;

/// <summary>An execute system fed by a collector, which can be switched off and emptied.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();

    /// <summary>Makes room for a batch of at least <paramref name="capacity"/> entities ahead of the first one.</summary>
    void Reserve(int capacity);
}
