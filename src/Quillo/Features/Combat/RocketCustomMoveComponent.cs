using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Callback that bends a rocket's steering each frame.</summary>
[Game]
public sealed class RocketCustomMoveComponent : IComponent
{
    public RocketCustomMoveComponent.RocketCustomEvent? RocketMovement;

    /// <summary>
    /// Called once per frame with the rocket's elapsed lifetime, its homing value and the rotation that points it at
    /// its aim point; the rocket turns toward the returned rotation instead.
    /// </summary>
    public delegate Quaternion RocketCustomEvent(float time, float homing, Quaternion currentRotation);
}
