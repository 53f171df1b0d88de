using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to buy the current car with blueprint cards.</summary>
[Garage]
[Unique]
public sealed class BuyCarRequestComponent : IComponent
{
}
