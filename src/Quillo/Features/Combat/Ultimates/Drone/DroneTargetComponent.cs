using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Car the drone has been launched at.</summary>
[Game]
public sealed class DroneTargetComponent : IComponent
{
    public GameEntity? Target;
}
