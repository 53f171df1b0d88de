using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>The car shown and worked on in the garage.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeGarageCarComponent : IComponent
{
    public int idCar;
}
