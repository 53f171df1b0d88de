/*
 * Ties an entity to one wheel collider, null until assigned.
 */
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>One wheel's collider.</summary>
[Game]
public sealed class WheelComponent : IComponent
{
    public ZarvWheelCollider? collider;
}
