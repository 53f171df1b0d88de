/*
 * Points from a drone back to its car, so systems can follow the car's state and spare it from
 * fire.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Car that carries the drone.</summary>
[Game]
public sealed class DroneOwnerComponent : IComponent
{
    public GameEntity? Owner;
}
