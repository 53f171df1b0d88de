namespace Quillo.Tests.Shared.Core;

/// <summary>
/// A collection kept for tests that name it: its classes run one after another, beside every other test. Each game
/// now owns its state on its own thread, so a new test class names no collection and runs beside the others; only
/// a real shared resource (<see cref="Quillo.Tests.WindowCollection"/>, the process's environment) needs one.
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
