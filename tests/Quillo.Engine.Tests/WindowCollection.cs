namespace Quillo.Engine.Tests;

/// <summary>
/// Tests that open a real window run one at a time: the drawing library keeps one window per process, and one of them
/// points the process's display elsewhere for a while. Every other test makes its own engine, current on its own
/// thread, and runs beside the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>
/// The physics tests, many of which count the bytes their thread allocates, run one at a time after the others: beside
/// tests that keep the collector busy, a count of nothing read 6 KB that no code of its own allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsAllocationCollection
{
    public const string Name = "Physics allocation count";
}
