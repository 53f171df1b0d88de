using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>The car shown and worked on in the garage.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeGarageCarComponent : IComponent
{
    public int idCar;
}
