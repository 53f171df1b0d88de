using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Car that carries the drone.</summary>
[Game]
public sealed class DroneOwnerComponent : IComponent
{
    public GameEntity? Owner;
}
