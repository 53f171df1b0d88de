using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>The car-set item previewed on the garage car, -1 for none.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class CarGaragePreviewCarComponent : IComponent
{
    public int idItem;
}
