/*
 * Carries the car, set and item of a purchase, raised once it has been paid and saved.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A car-set item was bought.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GarageBuyCarSetComponent : IComponent
{
    public int idCar;
    public int idSet;
    public int idItem;
}
