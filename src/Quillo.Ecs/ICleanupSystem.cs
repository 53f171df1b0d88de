namespace Quillo.Ecs;

/// <summary>Runs after every system of the frame has executed.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
