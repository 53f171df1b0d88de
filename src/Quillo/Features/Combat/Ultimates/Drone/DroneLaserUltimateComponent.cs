using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Laser-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneLaserUltimateComponent : IComponent
{
    public List<DroneLaserUltimateSettingsComponent>? Ultimates;
}
