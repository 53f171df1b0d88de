using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Drone;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>On a car: its drone entity and the drone's kind; added by <c>DroneCachingSystem</c>.</summary>
[Game]
public sealed class AnyDroneComponent : IComponent
{
    public GameEntity? Drone;
    public DroneType DroneType;
}
