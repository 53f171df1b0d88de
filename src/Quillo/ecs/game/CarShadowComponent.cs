/*
 * Belongs to both the Game and Garage contexts, so entities of either can carry a shadow.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>The car's ground-shadow object.</summary>
[Game, Garage]
public sealed class CarShadowComponent : IComponent
{
    public CarShadowPosition? carShadow;
}
