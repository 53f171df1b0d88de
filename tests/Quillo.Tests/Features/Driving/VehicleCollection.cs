namespace Quillo.Tests.Features.Driving;

/// <summary>
/// A collection kept for tests that name it: its classes run one after another, beside every other test. A new test
/// class names no collection (see <see cref="Quillo.Tests.Shared.Core.EngineCollection"/>).
/// </summary>
[CollectionDefinition(Name)]
public sealed class VehicleCollection
{
    public const string Name = "Vehicle";
}
