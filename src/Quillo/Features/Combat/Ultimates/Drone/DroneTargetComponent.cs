using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Car the drone has been launched at.</summary>
[Game]
public sealed class DroneTargetComponent : IComponent
{
    public GameEntity? Target;
}
