namespace Quillo.Tests.Ecs;

/// <summary>The same collection as <see cref="Quillo.Tests.Core.EngineCollection"/>, kept for tests that name it here.</summary>
public static class EngineCollection
{
    public const string Name = Quillo.Tests.Core.EngineCollection.Name;
}
