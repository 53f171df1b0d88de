namespace Quillo.Ecs;

/// <summary>Runs once when its list is initialised.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}
