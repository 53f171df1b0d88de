using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Drone-teleport ultimate settings at the car's current ultimate level.</summary>
[Game]
public sealed class DroneTeleportUltimateSettingsComponent : IComponent
{
    public float FlightTime;
    public float ControlTime;
}
