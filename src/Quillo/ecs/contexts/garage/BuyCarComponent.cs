namespace Quillo.Ecs.Contexts.Garage;

/// <summary>A car was bought.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class BuyCarComponent : IComponent
{
}
