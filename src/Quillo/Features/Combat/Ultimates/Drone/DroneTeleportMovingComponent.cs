using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Teleport drone flies from home onto its target over <c>FlightTime</c> seconds.</summary>
[Game]
public sealed class DroneTeleportMovingComponent : IComponent
{
    public float FlightTime;
    public float CurrentFlightTime;
}
