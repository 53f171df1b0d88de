namespace Quillo.Ecs;

/// <summary>A lookup of a context's entities by a key read from one of their components.</summary>
public interface IEntityIndex
{
    string name { get; }
}
