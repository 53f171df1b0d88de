namespace Quillo.Ecs;

/// <summary>Marks a plain data record that entities hold.</summary>
public interface IComponent
{
}
