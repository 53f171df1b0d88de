using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A car-set cell was unlocked.</summary>
[Garage]
[Event(EventTarget.Any)]
public sealed class GarageBuyCellComponent : IComponent
{
}
