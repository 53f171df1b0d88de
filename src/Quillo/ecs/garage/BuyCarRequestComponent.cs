using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>Request to buy the current car with blueprint cards.</summary>
[Garage]
[Unique]
public sealed class BuyCarRequestComponent : IComponent
{
}
