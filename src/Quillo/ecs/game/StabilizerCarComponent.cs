/*
 * Gives a car's entity a nullable reference to its stabiliser controller, so check before use.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>The car's stabiliser controller (<c>VehicleSetSystem</c>).</summary>
[Game]
public sealed class StabilizerCarComponent : IComponent
{
    public VehicleStabilizerController? controller;
}
