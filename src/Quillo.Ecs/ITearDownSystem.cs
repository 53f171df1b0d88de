namespace Quillo.Ecs;

/// <summary>Runs once when its list is torn down.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}
