using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Game;

/// <summary>Car that carries the drone.</summary>
[Game]
public sealed class DroneOwnerComponent : IComponent
{
    public GameEntity? Owner;
}
