using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone-teleport ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class DroneTeleportUltimateSettingsComponent : IComponent
{
    public float FlightTime;
    public float ControlTime;
}
