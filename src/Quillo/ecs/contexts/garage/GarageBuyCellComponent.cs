namespace Quillo.Ecs.Contexts.Garage;

/// <summary>A car-set cell was unlocked.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GarageBuyCellComponent : IComponent
{
}
