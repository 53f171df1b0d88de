namespace Quillo.Tests.Core;

/// <summary>Tests that run an engine or the game controller share process-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
