namespace Quillo.Tests.Config;

/// <summary>Configuration lives in process-wide accessors, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConfigCollection
{
    public const string Name = "Config";
}
