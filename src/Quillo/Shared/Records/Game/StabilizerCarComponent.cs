/*
 * Links a car entity to its stabiliser controller; the reference starts null, so it must be
 * assigned before use.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's stabiliser controller (<c>VehicleSetSystem</c>).</summary>
[Game]
public sealed class StabilizerCarComponent : IComponent
{
    public VehicleStabilizerController? controller;
}
