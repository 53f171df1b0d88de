/*
 * Links a drone's entity to another GameEntity, its carrier, by plain reference.
 */
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Car that carries the drone.</summary>
[Game]
public sealed class DroneOwnerComponent : IComponent
{
    /// <summary>
    /// Null until assigned.
    /// </summary>
    public GameEntity? Owner;
}
