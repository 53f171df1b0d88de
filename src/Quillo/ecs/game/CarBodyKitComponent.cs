using Quillo.Ecs.Markers;
using Quillo.Features.Garage;

namespace Quillo.Ecs.Game;

/// <summary>A car's id and its body-kit controller.</summary>
[Game, Garage]
public sealed class CarBodyKitComponent : IComponent
{
    [PrimaryEntityIndex("CarBodyKit")]
    public int car;
    public CarBodyKitController? controller;
}
