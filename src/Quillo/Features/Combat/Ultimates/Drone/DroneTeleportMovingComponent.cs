using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Teleport drone flies from home onto its target over <c>FlightTime</c> seconds.</summary>
[Game]
public sealed class DroneTeleportMovingComponent : IComponent
{
    public float FlightTime;
    public float CurrentFlightTime;
}
