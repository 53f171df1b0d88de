using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Garage;

/// <summary>Request to buy a paint colour for a car's body (true) or wheels.</summary>
[Game]
public sealed class CarBuyColorComponent : IComponent
{
    public int idCar;
    public int idColor;
    public bool bodycolor;
}
