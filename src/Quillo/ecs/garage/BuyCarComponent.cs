using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>A car was bought.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class BuyCarComponent : IComponent
{
}
