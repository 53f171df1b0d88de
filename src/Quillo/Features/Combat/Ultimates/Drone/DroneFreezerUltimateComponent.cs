using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>Freezer-drone ultimate: settings for each ultimate level.</summary>
[Game]
public sealed class DroneFreezerUltimateComponent : IComponent
{
    public List<DroneFreezerUltimateSettingsComponent>? Ultimates;
}
