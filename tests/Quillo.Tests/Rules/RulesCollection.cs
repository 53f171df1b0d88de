namespace Quillo.Tests.Rules;

/// <summary>Race-rule tests run engines and swap the analytics sink, which are process-wide: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RulesCollection
{
    public const string Name = "Rules";
}
