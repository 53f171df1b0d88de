namespace Quillo.Engine.Tests;

/// <summary>Tests that run an engine share the static current engine, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
