namespace Quillo.Tests.Enemies;

/// <summary>Enemy tests run engines and read the process-wide configuration: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnemiesCollection
{
    public const string Name = "Enemies";
}
