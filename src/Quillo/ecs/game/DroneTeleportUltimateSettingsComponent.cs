using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Drone-teleport ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class DroneTeleportUltimateSettingsComponent : IComponent
{
    public float FlightTime;
    public float ControlTime;
}
