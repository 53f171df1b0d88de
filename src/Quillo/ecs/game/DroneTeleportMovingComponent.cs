using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Teleport drone flies from home onto its target over <c>FlightTime</c> seconds.</summary>
[Game]
public sealed class DroneTeleportMovingComponent : IComponent
{
    public float FlightTime;
    public float CurrentFlightTime;
}
