using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A car was bought.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class BuyCarComponent : IComponent
{
}
