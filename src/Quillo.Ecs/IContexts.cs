namespace Quillo.Ecs;

/// <summary>The holder of every context of the game.</summary>
public interface IContexts
{
    /// <summary>All contexts in a fixed order; each read gives a new array.</summary>
    IContext[] allContexts { get; }
}
