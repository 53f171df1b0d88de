namespace Quillo.Ecs;

/// <summary>Runs every time its list is executed, once a frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}
