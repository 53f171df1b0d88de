using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to unlock a car-set cell.</summary>
[Garage]
public sealed class GarageBuyCellRequestComponent : IComponent
{
    public int idCar;
    public int idCell;
}
