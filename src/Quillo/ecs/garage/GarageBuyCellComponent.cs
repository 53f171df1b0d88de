using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>A car-set cell was unlocked.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GarageBuyCellComponent : IComponent
{
}
