/*
 * Ties an entity to a single wheel collider, which is null until assigned.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>One wheel's collider.</summary>
[Game]
public sealed class WheelComponent : IComponent
{
    public ZarvWheelCollider? collider;
}
