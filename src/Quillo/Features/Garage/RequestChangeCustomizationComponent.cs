using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to apply a texture and a flag to a car.</summary>
[Garage]
public sealed class RequestChangeCustomizationComponent : IComponent
{
    public int idSkin;
    public int idFlag;
    public int idCar;
}
