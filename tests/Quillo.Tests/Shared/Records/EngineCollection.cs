namespace Quillo.Tests.Shared.Records;

/// <summary>The same collection as <see cref="Quillo.Tests.Shared.Core.EngineCollection"/>, kept for tests that name it here.</summary>
public static class EngineCollection
{
    public const string Name = Quillo.Tests.Shared.Core.EngineCollection.Name;
}
