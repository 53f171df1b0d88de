using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneFreezerUltimateComponent : IComponent
{
    public List<DroneFreezerUltimateSettingsComponent>? Ultimates;
}
