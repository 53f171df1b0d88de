namespace Quillo.Ecs;

/// <summary>Anything a system list can hold; the phase interfaces say when it runs.</summary>
public interface ISystem
{
}
