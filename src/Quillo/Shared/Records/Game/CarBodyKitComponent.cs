using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's id and its body-kit controller.</summary>
[Game, Garage]
public sealed class CarBodyKitComponent : IComponent
{
    [PrimaryEntityIndex("CarBodyKit")]
    public int car;
    public CarBodyKitController? controller;
}
