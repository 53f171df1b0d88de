using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Garage context.</summary>
public sealed class GarageAttribute : ContextAttribute
{
    public GarageAttribute() : base("Garage")
    {
    }
}
