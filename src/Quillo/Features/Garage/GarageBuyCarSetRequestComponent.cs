using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to buy an item of a car set.</summary>
[Garage]
public sealed class GarageBuyCarSetRequestComponent : IComponent
{
    public int idCar;
    public int idSet;
    public int idItem;
}
