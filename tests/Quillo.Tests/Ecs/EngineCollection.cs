namespace Quillo.Tests.Ecs;

/// <summary>Tests that run an engine, or use the shared holder of contexts, share static state: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
