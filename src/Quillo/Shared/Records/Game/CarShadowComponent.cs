/*
 * Ties a shadow object, null until assigned, to entities under both Game and Garage markers.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's ground-shadow object.</summary>
[Game, Garage]
public sealed class CarShadowComponent : IComponent
{
    public CarShadowPosition? carShadow;
}
