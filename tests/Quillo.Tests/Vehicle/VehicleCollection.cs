namespace Quillo.Tests.Vehicle;

/// <summary>Driving tests run engines, which are process-wide current, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VehicleCollection
{
    public const string Name = "Vehicle";
}
