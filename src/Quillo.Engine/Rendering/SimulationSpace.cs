namespace Quillo.Engine.Rendering;

/// <summary>Whether particles and line points move with their owner (local) or stay where they were made (world).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
